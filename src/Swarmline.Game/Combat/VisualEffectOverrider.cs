using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Combat;

/// <summary>
/// Puts one material on every mesh of an object, and optionally the root on another layer, and
/// puts them back later. It holds one override: apply once, revert once.
/// </summary>
public sealed class VisualEffectOverrider
{
    // Room for the meshes of the largest bug, made with the overrider rather than at its first apply.
    private const int Meshes = 16;

    // Arrays of the override material made up front, by length, for meshes with few materials.
    private const int MadeLengths = 4;

    private readonly List<(MeshRenderer Renderer, Material[] Materials)> originalMaterials = new(Meshes);
    private readonly List<MeshRenderer> found = new(Meshes);

    // Arrays of the override material by length, shared by the renderers of one apply (they hold
    // the same material throughout) and kept for the next: a slow on every hit allocates nothing.
    private readonly Dictionary<int, Material[]> replacements = MakeReplacements();
    private int? originalLayer;

    /// <param name="overrideLayer">The lowest layer of this mask becomes the root's layer; none keeps it.</param>
    public void Apply(SceneObject targetRoot, Material? overrideMaterial, LayerMask? overrideLayer = null)
    {
        if (overrideMaterial is null)
        {
            return;
        }

        found.Clear();
        targetRoot.GetComponentsInChildren(found, includeInactive: true);
        for (var i = 0; i < found.Count; i++)
        {
            var renderer = found[i];
            var current = renderer.SharedMaterials;
            originalMaterials.Add((renderer, current));
            var replaced = Replacement(current.Length);
            for (var m = 0; m < replaced.Length; m++)
            {
                replaced[m] = overrideMaterial;
            }

            renderer.SharedMaterials = replaced;
        }

        found.Clear();
        if (overrideLayer is { } mask)
        {
            originalLayer = targetRoot.Layer;
            targetRoot.Layer = GetLayerFromMask(mask);
        }
    }

    public void Revert(SceneObject targetRoot)
    {
        if (originalMaterials.Count == 0 && originalLayer is null)
        {
            return;
        }

        for (var i = 0; i < originalMaterials.Count; i++)
        {
            var (renderer, materials) = originalMaterials[i];
            if (renderer.IsAlive)
            {
                renderer.SharedMaterials = materials;
            }
        }

        if (originalLayer is { } layer)
        {
            targetRoot.Layer = layer;
        }

        originalMaterials.Clear();
        originalLayer = null;
    }

    private Material[] Replacement(int length)
    {
        if (!replacements.TryGetValue(length, out var array))
        {
            array = new Material[length];
            replacements[length] = array;
        }

        return array;
    }

    private static Dictionary<int, Material[]> MakeReplacements()
    {
        var made = new Dictionary<int, Material[]>(MadeLengths * 2);
        for (var length = 1; length <= MadeLengths; length++)
        {
            made[length] = new Material[length];
        }

        return made;
    }

    /// <summary>Number of the lowest layer in the mask; 0, with a warning, for an empty mask.</summary>
    public static int GetLayerFromMask(LayerMask mask)
    {
        var value = mask.Value;
        if (value == 0)
        {
            Log.Warning("VisualEffectOverrider: Invalid LayerMask");
            return 0;
        }

        return System.Numerics.BitOperations.TrailingZeroCount(value);
    }
}
