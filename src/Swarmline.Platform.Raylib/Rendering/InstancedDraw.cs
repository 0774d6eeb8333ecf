using System.Numerics;
using Raylib_cs;

namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// One draw of many copies of a mesh, each with its own model matrix and colour, so copies that
/// differ only in colour share the draw. raylib's own instanced draw carries matrices only.
/// </summary>
internal static unsafe class InstancedDraw
{
    private const int Float = 0x1406;
    private static readonly int Stride = sizeof(MeshGroups.Instance);

    /// <param name="mesh">The uploaded mesh.</param>
    /// <param name="program">An instanced program, its uniforms set.</param>
    /// <param name="texture">Texture for the program's sampler, when it has one.</param>
    public static void Draw(Mesh mesh, LitShader program, Texture2D texture, MeshGroups.Instance[] instances, int count)
    {
        var shader = program.Shader;
        Rlgl.EnableShader(shader.Id);
        var samplerLoc = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        if (samplerLoc >= 0)
        {
            var slot = 0;
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture.Id);
            Rlgl.SetUniform(samplerLoc, &slot, (int)ShaderUniformDataType.Int, 1);
        }

        var view = Rlgl.GetMatrixModelview();
        var projection = Rlgl.GetMatrixProjection();
        var mvp = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), view), projection);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);

        Rlgl.EnableVertexArray(mesh.VaoId);
        uint buffer;
        fixed (MeshGroups.Instance* data = instances)
        {
            buffer = Rlgl.LoadVertexBuffer(data, count * Stride, false);
        }

        var matrix = (uint)program.InstanceTransformLoc;
        for (var i = 0u; i < 4; i++)
        {
            Rlgl.EnableVertexAttribute(matrix + i);
            Rlgl.SetVertexAttribute(matrix + i, 4, Float, false, Stride, (int)i * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(matrix + i, 1);
        }

        var color = (uint)program.InstanceColorLoc;
        Rlgl.EnableVertexAttribute(color);
        Rlgl.SetVertexAttribute(color, 4, Float, false, Stride, sizeof(Matrix4x4));
        Rlgl.SetVertexAttributeDivisor(color, 1);

        if (mesh.Indices != null)
        {
            Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        }
        else
        {
            Rlgl.DrawVertexArrayInstanced(0, mesh.VertexCount, count);
        }

        // The mesh's vertex array also serves single draws, whose programs read no instance slots.
        for (var i = 0u; i < 4; i++)
        {
            Rlgl.DisableVertexAttribute(matrix + i);
        }

        Rlgl.DisableVertexAttribute(color);
        Rlgl.DisableVertexArray();
        Rlgl.UnloadVertexBuffer(buffer);
        if (samplerLoc >= 0)
        {
            Rlgl.DisableTexture();
        }

        Rlgl.DisableShader();
    }
}
