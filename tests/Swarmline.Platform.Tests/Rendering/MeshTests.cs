/*
 * Checks the geometry of the built-in meshes, the rules for replacing mesh data, the copying of
 * renderer materials and what a world step collects into the render list. The geometry tests need
 * only the mesh itself, while the others run inside a TestHost of their own, disposed when the
 * test ends. Lists are read after a host step, because setting up or hiding an object does not by
 * itself show what the next frame holds.
 */
using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.Support;
using Xunit;

namespace Swarmline.Platform.Tests.Rendering;

public sealed class MeshTests
{
    // Every built-in shape is closed around the origin with its faces turned outwards and normals that agree with them.
    [Theory]
    [InlineData(PrimitiveShape.Cube)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Capsule)]
    public void PrimitivesFaceOutwards(PrimitiveShape shape)
    {
        var mesh = Mesh.Primitive(shape);
        var v = mesh.Vertices;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        // An empty mesh would skip the loop below and pass without checking anything.
        Assert.True(mesh.TriangleCount > 0);
        for (var i = 0; i < idx.Length; i += 3)
        {
            var a = v[idx[i]];
            // The order of the indices sets the sign of this cross product: corners at zero, +Y
            // and +X give -Z, and swapping the last two gives +Z. A triangle without area gives
            // zero and fails both strict checks.
            var face = Vector3.Cross(v[idx[i + 1]] - a, v[idx[i + 2]] - a);
            var centre = (a + v[idx[i + 1]] + v[idx[i + 2]]) / 3f;
            // Measured from the origin, the triangle's centre serves as the outward direction.
            // This only works for solids around the origin: a face whose plane passes through it
            // gives zero, so a flat shape cannot be tested this way.
            Assert.True(Vector3.Dot(face, centre) > 0f, $"{shape} triangle {i / 3} faces inwards");
            // The corner normals are summed without normalising, since only the sign of the result
            // matters.
            Assert.True(Vector3.Dot(face, n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]]) > 0f, $"{shape} triangle {i / 3} disagrees with its normals");
        }
    }

    // The built-in shapes have the sizes their names promise.
    [Theory]
    [InlineData(PrimitiveShape.Cube, 1f, 1f)]
    [InlineData(PrimitiveShape.Sphere, 1f, 1f)]
    [InlineData(PrimitiveShape.Cylinder, 1f, 2f)]
    [InlineData(PrimitiveShape.Cone, 1f, 1f)]
    [InlineData(PrimitiveShape.Capsule, 1f, 2f)]
    [InlineData(PrimitiveShape.Plane, 10f, 0f)]
    public void PrimitivesHaveTheirSizes(PrimitiveShape shape, float width, float height)
    {
        var mesh = Mesh.Primitive(shape);
        // Sizes are full extents, so a sphere of width 1 has a radius of 0.5. Depth along Z is not
        // compared.
        var size = mesh.BoundsMax - mesh.BoundsMin;
        Assert.Equal(width, size.X, 3);
        Assert.Equal(height, size.Y, 3);
    }

    // Built-in meshes are shared and cannot be changed; a built mesh can, and each change bumps its version.
    [Fact]
    public void SharedPrimitivesAreFrozenAndBuiltMeshesVersioned()
    {
        using var host = new TestHost();
        // The data is well formed, with three vertices, three normals and indices in range, so the
        // refusal comes from the mesh being a shared one.
        Assert.False(Mesh.Primitive(PrimitiveShape.Cube).SetData(new Vector3[3], new Vector3[3], new[] { 0, 1, 2 }));
        Assert.True(host.Log.Contains("[Mesh]"));

        var b = new MeshBuilder();
        b.AddFlatTriangle(Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Color.Red);
        var mesh = b.ToMesh("Shard");
        var before = mesh.Version;
        // The builder still holds its first triangle after ToMesh, so the cube's twelve (six faces
        // of two) join it and Apply writes thirteen.
        b.Append(Mesh.Primitive(PrimitiveShape.Cube), Matrix4x4.CreateTranslation(0f, 2f, 0f), Color.White);
        Assert.True(b.Apply(mesh));

        Assert.True(mesh.Version > before);
        Assert.Equal(1 + 12, mesh.TriangleCount);
        // This mesh accepts changes, so here the index 5, beyond the last vertex 2, is what gets
        // the data refused.
        Assert.False(mesh.SetData(new Vector3[3], new Vector3[3], new[] { 0, 1, 5 }));
    }

    // Asking a renderer for its materials gives it copies of its own once; others sharing the material are untouched.
    [Fact]
    public void RendererMaterialsAreCopiedOnRequest()
    {
        using var host = new TestHost();
        var shared = new Material("Shell", Color.Green);
        var a = host.World.CreateObject("A").AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Cube), shared);
        var b = host.World.CreateObject("B").AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Cube), shared);

        // Reading Material is what makes the copy, so the colour lands on a's own material and the
        // shared one stays green.
        a.Material.Color = Color.Red;

        Assert.Same(a.Material, a.Materials[0]);
        Assert.NotSame(shared, a.Material);
        Assert.Equal(Color.Green, shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        var overrideMat = new Material("Frozen", Color.Blue);
        // Keeps the copied materials so they can be put back after the override; red at the end
        // shows that the copy returned, not the green shared one.
        var own = a.SharedMaterials;
        a.SharedMaterials = new[] { overrideMat };
        host.Step();
        Assert.Same(overrideMat, host.World.GetOrCreate<RenderList>().Opaque[0].Material);
        a.SharedMaterials = own;
        Assert.Equal(Color.Red, a.SharedMaterial!.Color);
    }

    // The render list holds what is enabled and active, opaque and transparent apart, and forgets what was hidden.
    [Fact]
    public void RenderListFollowsWhatIsShown()
    {
        using var host = new TestHost();
        var cube = host.World.CreateObject("Cube").AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Cube), new Material("Solid"));
        host.World.CreateObject("Glass").AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Sphere), new Material("Glass") { Transparent = true });
        var shadow = cube.SceneObject.AddComponent<BlobShadow>();
        shadow.Radius = 0.6f;
        var sun = host.World.CreateObject("Sun").AddComponent<Light>();
        // A pitch of 90 degrees turns the forward axis straight down, hence the sun direction's Y
        // of -1 below.
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        cube.Transform.Position = new Vector3(2f, 3f, 4f);

        host.Step();
        var list = host.World.GetOrCreate<RenderList>();
        Assert.Equal(1, list.Opaque.Length);
        Assert.Equal(1, list.Transparent.Length);
        // The shadow takes X and Z from the cube but its height from GroundHeight, so the cube's
        // own Y of 3 must not appear.
        Assert.Equal(new Vector3(2f, shadow.GroundHeight, 4f), list.Shadows[0].Center);
        Assert.True(list.HasSun);
        Assert.Equal(-1f, list.SunDirection.Y, 3);

        // The renderer and the shadow sit on the same object, so switching it off must empty both
        // lists.
        cube.SceneObject.SetActive(false);
        host.Step();
        Assert.Equal(0, list.Opaque.Length);
        Assert.Equal(0, list.Shadows.Length);
    }

    // With nothing drawing the frames the lists stay empty, while particles still live their lives.
    [Fact]
    public void Undrawn_frames_fill_no_lists_but_particles_still_run()
    {
        using var host = new TestHost();
        host.Step();
        host.World.Screen.Drawn = false;
        host.World.CreateObject("Cube").AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Cube), new Material("Solid"));
        var sparks = host.World.CreateObject("Sparks").AddComponent<ParticleEmitter>();
        sparks.RateOverTime = 60f;

        host.Step(10);

        // The cube is enabled and active, so only the Drawn switch keeps it out of the list.
        Assert.Equal(0, host.World.GetOrCreate<RenderList>().Opaque.Length);
        Assert.True(sparks.ParticleCount > 0);
    }
}
