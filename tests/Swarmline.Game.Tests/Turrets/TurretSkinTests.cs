using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Turrets;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Game.Tests.Turrets;

public class TurretSkinTests
{
    private static MeshRenderer[] Parts(World world, TurretCardConfigBase.TurretType type) =>
        world.Instantiate(TurretTemplates.Path(type), Vector3.Zero, Quaternion.Identity)!.GetComponentsInChildren<MeshRenderer>(includeInactive: true);

    // Two turrets of one kind are drawn with the same meshes and looks (each may hold its own copy
    // of a material for its hit flash; draws are grouped by what a material shows), and every
    // textured part of every kind wears the one plating texture, so equal parts batch.
    [Theory]
    [MemberData(nameof(TurretTemplateTests.Kinds), MemberType = typeof(TurretTemplateTests))]
    public void Turrets_of_a_kind_share_their_looks_and_the_plating(TurretCardConfigBase.TurretType type)
    {
        using var host = new TestHost();
        TurretCatalogue.Register(host.World.Resources);
        var first = Parts(host.World, type);
        var second = Parts(host.World, type);

        Assert.Equal(first.Length, second.Length);
        var plated = 0;
        for (var i = 0; i < first.Length; i++)
        {
            Assert.Same(first[i].Mesh, second[i].Mesh);
            var a = first[i].SharedMaterial!;
            var b = second[i].SharedMaterial!;
            Assert.Equal(a.Color, b.Color);
            Assert.Equal(a.Emission, b.Emission);
            Assert.Same(a.Texture, b.Texture);
            if (a.Texture is { } texture)
            {
                Assert.Same(TurretSkin.Texture, texture);
                plated++;
            }
        }

        Assert.True(plated > 0, $"{type} wears no plating");
    }

    // Each face of the plated meshes reads from one quarter of the texture only, away from its
    // edge, so the filter never bleeds the stripes into a panel or a panel into a cap.
    [Theory]
    [InlineData("Box")]
    [InlineData("Drum")]
    [InlineData("HazardDrum")]
    public void Every_face_reads_inside_one_quarter(string name)
    {
        using var host = new TestHost();
        var mesh = name switch
        {
            "Box" => TurretSkin.Box,
            "Drum" => TurretSkin.Drum,
            _ => TurretSkin.HazardDrum,
        };
        var uvs = mesh.Uvs;
        var indices = mesh.Indices;
        var halfPixel = 0.5f / TurretSkin.Size;

        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < indices.Length; t += 3)
        {
            var quarter = Quarter(uvs[indices[t]]);
            for (var k = 0; k < 3; k++)
            {
                var uv = uvs[indices[t + k]];
                Assert.Equal(quarter, Quarter(uv));
                var inner = uv - quarter * 0.5f;
                Assert.InRange(inner.X, halfPixel - 1e-6f, 0.5f - halfPixel + 1e-6f);
                Assert.InRange(inner.Y, halfPixel - 1e-6f, 0.5f - halfPixel + 1e-6f);
            }
        }
    }

    private static Vector2 Quarter(Vector2 uv) => new(uv.X < 0.5f ? 0f : 1f, uv.Y < 0.5f ? 0f : 1f);
}
