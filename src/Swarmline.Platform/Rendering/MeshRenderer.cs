using System;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's transform, once per material. <see cref="SharedMaterials"/> is
/// the array as assigned (shared with other renderers); <see cref="Material"/> and
/// <see cref="Materials"/> first give this renderer its own copies, so recolouring one object
/// leaves the others alone.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private Material[] sharedMaterials = Array.Empty<Material>();
    private bool ownsMaterials;

    public Mesh? Mesh { get; set; }

    /// <summary>The materials as assigned; setting replaces the array and drops any own copies.</summary>
    public Material[] SharedMaterials
    {
        get => sharedMaterials;
        set
        {
            sharedMaterials = value ?? Array.Empty<Material>();
            ownsMaterials = false;
        }
    }

    public Material? SharedMaterial
    {
        get => sharedMaterials.Length > 0 ? sharedMaterials[0] : null;
        set => SharedMaterials = value is null ? Array.Empty<Material>() : new[] { value };
    }

    /// <summary>This renderer's own copies of its materials, made on first use.</summary>
    public Material[] Materials
    {
        get
        {
            MakeMaterialsUnique();
            return sharedMaterials;
        }
        set => SharedMaterials = value;
    }

    /// <summary>This renderer's own copy of its first material (a new white one when it has none).</summary>
    public Material Material
    {
        get
        {
            if (sharedMaterials.Length == 0)
            {
                sharedMaterials = new[] { new Material(Name) };
                ownsMaterials = true;
            }

            MakeMaterialsUnique();
            return sharedMaterials[0];
        }
        set => SharedMaterial = value;
    }

    /// <summary>Replaces every material with a fresh copy owned by this renderer (once).</summary>
    public void MakeMaterialsUnique()
    {
        if (ownsMaterials)
        {
            return;
        }

        var copies = new Material[sharedMaterials.Length];
        for (var i = 0; i < copies.Length; i++)
        {
            copies[i] = sharedMaterials[i].Clone();
        }

        sharedMaterials = copies;
        ownsMaterials = true;
    }

    /// <summary>Sets a primitive mesh and a single material in one go.</summary>
    public MeshRenderer Set(Mesh mesh, Material material)
    {
        Mesh = mesh;
        SharedMaterial = material;
        return this;
    }

    private protected override void Register(RenderList list) => list.Meshes.Add(this);

    private protected override void Unregister(RenderList list) => list.Meshes.Remove(this);
}
