/*
 * Registers the station's template and models all its geometry in code. Build puts the solid
 * volume and the Station component on the root, then adds two separate branches: View, with the
 * intact wall, its lights and its shadow, and Explosion, with the wreck, particle bursts and
 * pulse, which starts inactive. Station receives both branches through its view and explosionFx
 * fields. Body, Lights and Wreck each build one mesh in the same station-centred coordinates, so
 * their hard-coded positions have to be kept in step with each other and with the constants.
 */
using System.Numerics;
using System;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Fx;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Content.Turrets;
using Swarmline.Game.Enemies;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Enemies;

/// <summary>
/// The station ("Prefabs/Station"): an armoured wall across the whole lane with a command dome and
/// two gun towers, a solid volume on the "Station" layer that stops every bug, mounts for its own
/// guns, and the explosion and wreck shown when it is destroyed.
/// </summary>
public static class StationTemplates
{
    public const string StationPath = "Prefabs/Station";

    /// <summary>Width of the wall, in world units; wider than the spawn area, so every bug ends at it.</summary>
    public const float Width = 10.6f;

    /// <summary>Height and depth of the wall's body, in world units: what bugs walk into and strike.</summary>
    public const float BodyHeight = 1.8f;

    /// <summary>
    /// The volume reaches 0.9 to each side of the centre line, past the wall sections that Body
    /// draws out to 0.65, so bugs are stopped a little before the plating.
    /// </summary>
    public const float BodyDepth = 1.8f;

    /// <summary>World units from the middle to each side gun's tower: inside the view of a portrait window.</summary>
    public const float GunX = 3.0f;

    // Plated sections of the wall, each with its own seams and rivets.
    private const int WallSections = 8;

    private static readonly Color Steel = Color.FromHex("#5D6B7C");
    private static readonly Color SteelDark = Color.FromHex("#3C4656");
    private static readonly Color SteelLight = Color.FromHex("#8E9DB0");
    private static readonly Color Hazard = Color.FromHex("#F2B134");
    private static readonly Color Energy = Color.FromHex("#4FE3FF");

    public static void Register(ResourceStore resources) => resources.RegisterTemplate(StationPath, Build);

    private static void Build(SceneObject root)
    {
        var world = root.World;
        root.Layer = GameLayers.Station;
        var volume = root.AddComponent<BoxCollider>();
        volume.Size = new Vector3(Width, BodyHeight, BodyDepth);
        // Raised by half its height, the volume stands on the ground and spans 0 to 1.8.
        volume.Center = new Vector3(0f, BodyHeight * 0.5f, 0f);
        var station = root.AddComponent<Station>();

        var view = world.CreateObject("View", root);
        view.AddComponent<MeshRenderer>().Set(Body(), new Material("Station", Color.White) { Texture = TurretSkin.Panel });
        // Lights needs a material of its own because emission is set for the whole material. As a
        // child of View it is hidden together with the wall.
        var lights = world.CreateObject("Lights", view);
        lights.AddComponent<MeshRenderer>().Set(Lights(), new Material("Station Lights", Color.White) { Emission = Energy * 0.8f });
        view.AddComponent<BlobShadow>().Radius = 2.6f;
        station.view = view;

        var mountLeft = world.CreateObject("Mount Left", root);
        // 1.7 is the top of the hazard-coloured collar that Body draws on each tower at the same
        // GunX; change the two together.
        mountLeft.Transform.LocalPosition = new Vector3(-GunX, 1.7f, 0f);
        var mountRight = world.CreateObject("Mount Right", root);
        mountRight.Transform.LocalPosition = new Vector3(GunX, 1.7f, 0f);

        // Hangs from the root and not from View, so it can be shown while View is hidden.
        var blast = world.CreateObject("Explosion", root);
        blast.AddComponent<MeshRenderer>().Set(Wreck(), new Material("Station Wreck", Color.White));
        // The last argument is gravity: slightly negative for fire and smoke, which drift upwards,
        // and 1 for debris, which falls back.
        Burst(world, blast, "Fire", Color.FromHex("#FFB23E"), new Color(0.8f, 0.2f, 0.05f, 0f), 60, 2f, 6f, 0.4f, 1f, 0.5f, 1.1f, -0.05f);
        Burst(world, blast, "Smoke", Color.FromHex("#4A4A4A"), new Color(0.2f, 0.2f, 0.2f, 0f), 40, 0.6f, 1.8f, 0.9f, 1.6f, 1.6f, 2.8f, -0.06f);
        Burst(world, blast, "Debris", Color.FromHex("#2B2F36"), new Color(0.15f, 0.15f, 0.15f, 0f), 36, 3.5f, 7f, 0.1f, 0.25f, 0.8f, 1.4f, 1f);
        // A scale of 3 makes the flash 5.4 units across and the ring 9.6, a little less than the
        // wall's width. The pulse restarts whenever the object is enabled.
        ProjectileTemplates.Pulse(blast, Color.FromHex("#FFB23E"), 3f);
        // Turned off only once its children are in place; Station holds the reference needed to
        // show it.
        blast.SetActive(false);
        station.explosionFx = blast;
    }

    /// <summary>The wall, its hazard stripes, the dome and two towers, in one vertex-coloured mesh.</summary>
    private static Mesh Body()
    {
        var b = new MeshBuilder();
        var half = Width * 0.5f;

        // The wall in sections, so the plating shows a seam between each.
        var section = Width / WallSections;
        // Each section is 10.6 / 8 = 1.325 wide. The half step centres it in its slot, so the
        // centres run from -4.6375 to 4.6375 and the outer faces meet the wall's ends.
        for (var i = 0; i < WallSections; i++)
        {
            LowPoly.Box(b, new Vector3(-half + (i + 0.5f) * section, 0.45f, 0f), new Vector3(section, 0.9f, 1.3f), Quaternion.Identity, Steel);
        }

        LowPoly.Box(b, new Vector3(0f, 0.95f, -0.1f), new Vector3(Width - 0.3f, 0.14f, 1.0f), Quaternion.Identity, SteelDark);
        // Stripes run from -4.9 to 4.7, 17 in all. Their centre at 0.66 lies just outside the
        // wall's front face at 0.65, so they are not buried in it.
        for (var x = -half + 0.4f; x < half - 0.2f; x += 0.6f)
        {
            LowPoly.Box(b, new Vector3(x, 0.18f, 0.66f), new Vector3(0.3f, 0.24f, 0.02f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f), Hazard);
        }

        // Gives six plates, from -4.2 to 3.8.
        for (var x = -half + 1.1f; x < half - 0.8f; x += 1.6f)
        {
            LowPoly.Box(b, new Vector3(x, 0.62f, 0.66f), new Vector3(0.9f, 0.32f, 0.06f), Quaternion.Identity, SteelLight);
        }

        LowPoly.Limb(b, new Vector3(0f, 0.9f, -0.25f), new Vector3(0f, 1.15f, -0.25f), 1.35f, 1.25f, SteelDark, 8);
        // The tests run in order, so the low rim wins over the front band: a point with Y 0.02 and
        // Z 0.6 is dark, one with Y 0.1 and Z 0.6 is hazard yellow, and one with Y 0.4 keeps the
        // base colour.
        LowPoly.Ellipsoid(b, new Vector3(0f, 1.15f, -0.25f), new Vector3(1.2f, 0.5f, 0.85f), Quaternion.Identity, SteelLight, 12, 6,
            (p, c) => p.Y < 0.05f ? SteelDark : p.Z > 0.55f && p.Y < 0.3f ? Hazard : c);
        LowPoly.Limb(b, new Vector3(0.55f, 1.55f, -0.45f), new Vector3(0.55f, 2.35f, -0.5f), 0.045f, 0.025f, SteelDark, 4);
        LowPoly.Ellipsoid(b, new Vector3(-0.45f, 1.75f, -0.45f), new Vector3(0.42f, 0.09f, 0.42f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f), SteelLight, 10, 3);
        LowPoly.Limb(b, new Vector3(-0.45f, 1.5f, -0.45f), new Vector3(-0.45f, 1.72f, -0.45f), 0.06f, 0.05f, SteelDark, 4);
        // Steps from -1 straight to 1, building each tower and end block once per side.
        for (var side = -1; side <= 1; side += 2)
        {
            var x = side * GunX;
            LowPoly.Limb(b, new Vector3(x, 0f, 0f), new Vector3(x, 1.5f, 0f), 0.62f, 0.55f, SteelDark, 8);
            LowPoly.Limb(b, new Vector3(x, 1.5f, 0f), new Vector3(x, 1.7f, 0f), 0.7f, 0.7f, Hazard, 8);
            // Half a unit wide and centred 0.25 inside the end, so its outer face is flush with
            // the wall's end at 5.3.
            LowPoly.Box(b, new Vector3(side * (half - 0.25f), 0.7f, 0f), new Vector3(0.5f, 1.4f, 1.5f), Quaternion.Identity, SteelDark);
        }

        return b.ToMesh("Station");
    }

    /// <summary>Glowing windows, panel slits and beacons.</summary>
    private static Mesh Lights()
    {
        var b = new MeshBuilder();
        // Slightly wider than the dome's base in Body, whose radius is at most 1.35, so the
        // glowing band shows around it.
        LowPoly.Limb(b, new Vector3(0f, 1.0f, -0.25f), new Vector3(0f, 1.08f, -0.25f), 1.37f, 1.37f, Energy, 8);
        LowPoly.Ellipsoid(b, new Vector3(0f, 1.58f, -0.25f), new Vector3(0.32f, 0.2f, 0.32f), Quaternion.Identity, Energy, 8, 4);
        LowPoly.Ellipsoid(b, new Vector3(0.55f, 2.38f, -0.5f), new Vector3(0.08f), Quaternion.Identity, Color.FromHex("#FF4D4D"), 5, 3);
        // Nine positions from -4.6 to 4.6. The limit of 4.61 leaves room for rounding in the
        // repeated addition, which could otherwise drop the last one.
        for (var x = -4.6f; x <= 4.61f; x += 1.15f)
        {
            // Leaves out -1.15, 0 and 1.15, where the dome's base stands in front of the wall, so
            // six slits remain.
            if (MathF.Abs(x) < 1.4f)
            {
                continue;
            }

            LowPoly.Box(b, new Vector3(x, 0.86f, 0.66f), new Vector3(0.5f, 0.06f, 0.04f), Quaternion.Identity, Energy);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            LowPoly.Limb(b, new Vector3(side * GunX, 1.18f, 0f), new Vector3(side * GunX, 1.3f, 0f), 0.64f, 0.6f, Energy, 8);
        }

        return b.ToMesh("Station Lights");
    }

    /// <summary>Scorched slabs and a broken dome where the station stood.</summary>
    private static Mesh Wreck()
    {
        var b = new MeshBuilder();
        // The fixed seed gives the same wreck on every build. Adding, removing or reordering a
        // draw below changes all the slabs that follow.
        var rng = new RandomSource(42);
        var burnt = Color.FromHex("#2A2C31");
        var ember = Color.FromHex("#5B3A2A");
        for (var i = 0; i < 16; i++)
        {
            var x = rng.Range(-Width * 0.5f, Width * 0.5f);
            var size = new Vector3(rng.Range(0.5f, 1.3f), rng.Range(0.2f, 0.7f), rng.Range(0.5f, 1.1f));
            var tilt = Quaternion.CreateFromYawPitchRoll(rng.Range(0f, MathF.Tau), rng.Range(-0.4f, 0.4f), rng.Range(-0.4f, 0.4f));
            // A centre at 0.4 of the height sinks the slab a tenth into the ground before tilting:
            // one 0.5 high reaches down to -0.05. Odd and even slabs alternate in colour.
            LowPoly.Box(b, new Vector3(x, size.Y * 0.4f, rng.Range(-0.5f, 0.5f)), size, tilt, (i & 1) == 0 ? burnt : ember);
        }

        LowPoly.Ellipsoid(b, new Vector3(0f, 0.15f, -0.2f), new Vector3(1.1f, 0.45f, 0.9f), Quaternion.Identity, burnt, 10, 4);
        return b.ToMesh("Station Wreck");
    }

    /// <summary>
    /// Adds a one-shot emitter to the blast. All particles leave at time 0 from a wide hemisphere,
    /// with speed, size and lifetime each given as a range.
    /// </summary>
    private static void Burst(World world, SceneObject parent, string name, Color start, Color end, int count,
        float speedMin, float speedMax, float sizeMin, float sizeMax, float lifeMin, float lifeMax, float gravity)
    {
        var o = world.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        // A quarter turn about X points the emitter's forward axis, +Z, straight up, so the
        // hemisphere opens away from the ground.
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI * 0.5f);
        var e = o.AddComponent<ParticleEmitter>();
        e.Loop = false;
        e.Duration = 2f;
        e.RateOverTime = 0f;
        e.Bursts.Add(new ParticleBurst(0f, count));
        // The cap equals the burst, so the full count fits and nothing is reserved beyond it.
        e.MaxParticles = count;
        e.SpeedMin = speedMin;
        e.SpeedMax = speedMax;
        e.SizeMin = sizeMin;
        e.SizeMax = sizeMax;
        e.LifetimeMin = lifeMin;
        e.LifetimeMax = lifeMax;
        e.StartColor = start;
        e.ColorOverLifeEnd = end;
        e.SizeOverLifeEnd = 1.6f;
        e.GravityModifier = gravity;
        e.Shape = EmitterShape.Hemisphere;
        e.ShapeRadius = 2.5f;
    }
}
