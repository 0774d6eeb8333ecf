/*
 * Forwards each static call to the physics of one world, picked afresh on every call, so the class
 * keeps no state and two calls may reach different worlds if the current one changes between them.
 */
using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Physics;

/// <summary>Physics queries of the world running on this thread (see <see cref="PhysicsWorld"/>).</summary>
public static class Physics
{
    /// <summary>
    /// The scene world wins over the current world when both are set.
    /// </summary>
    public static PhysicsWorld Current => (World.SceneWorld ?? World.Current).GetOrCreate<PhysicsWorld>();

    /// <summary>
    /// Belongs to the current world alone; its step hands the value to each body, so a change takes
    /// effect from the next step.
    /// </summary>
    public static Vector3 Gravity
    {
        get => Current.Gravity;
        set => Current.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers = true) =>
        Current.Raycast(ray, out hit, maxDistance, mask, includeTriggers);

    /// <summary>
    /// Tests all layers and, through the default of the call below, triggers too.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Current.Raycast(ray, out hit, maxDistance, LayerMask.Everything);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphere"/>
    public static int OverlapSphere(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true) =>
        Current.OverlapSphere(center, radius, mask, results, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.OverlapSphereByObject"/>
    public static int OverlapSphereByObject(Vector3 center, float radius, LayerMask mask, List<Collider> results, bool includeTriggers = true) =>
        Current.OverlapSphereByObject(center, radius, mask, results, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.CheckSphere"/>
    public static bool CheckSphere(Vector3 center, float radius, LayerMask mask, bool includeTriggers = true) =>
        Current.CheckSphere(center, radius, mask, includeTriggers);

    /// <inheritdoc cref="PhysicsWorld.ChangesOn"/>
    public static int ChangesOn(LayerMask mask) => Current.ChangesOn(mask);

    /// <inheritdoc cref="PhysicsWorld.IgnoreCollision"/>
    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true) => Current.IgnoreCollision(a, b, ignore);

    /// <summary>
    /// The order of the two does not matter, since the pair's key puts the lower Id first.
    /// </summary>
    public static bool IsIgnoringCollision(Collider a, Collider b) => Current.IsIgnoringCollision(a, b);

    /// <summary>
    /// Works both ways: for 3 and 5 it clears bit 5 in layer 3's mask and bit 3 in layer 5's.
    /// Layers outside 0 to 31 are passed over silently.
    /// </summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Current.IgnoreLayerCollision(a, b, ignore);
}
