using System.Numerics;

namespace Swarmline.Platform.Rendering;

/// <summary>One mesh drawn with one material at a world matrix.</summary>
public readonly struct MeshDraw
{
    public MeshDraw(MeshRenderer renderer, Mesh mesh, Material material, Matrix4x4 world)
    {
        Renderer = renderer;
        Mesh = mesh;
        Material = material;
        World = world;
    }

    public MeshRenderer Renderer { get; }

    public Mesh Mesh { get; }

    public Material Material { get; }

    /// <summary>Local to world, row vectors (System.Numerics convention: v' = v * M).</summary>
    public Matrix4x4 World { get; }

    /// <summary>Layer of the renderer's object, for camera culling masks.</summary>
    public int Layer => Renderer.SceneObject.Layer;

    public int SortingOrder => Renderer.SortingOrder;
}
