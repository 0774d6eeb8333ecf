using System.Numerics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Desktop;

/// <summary>What the window shows until the battle scene exists: ground, a lit model, a title and a button.</summary>
public sealed class StartScene : IGame
{
    public void Boot(World world) => world.LoadScene(Build);

    private static void Build(World world)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0f, 5.5f, -8f);
        cam.Transform.LookAt(new Vector3(0f, 0.6f, 0f));
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.BackgroundColor = Color.FromHex("#1E2A3A");

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        sun.AddComponent<Light>().Color = Color.FromHex("#FFF4E0");

        var ground = world.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        ground.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Plane), new Material("Ground", Color.FromHex("#5B8C4A")));

        var model = world.CreateObject("Model");
        model.Transform.Position = new Vector3(0f, 0f, 0f);
        model.AddComponent<Spinner>();
        Part(world, model, PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.25f, 1.6f), "#6B7A8F");
        Part(world, model, PrimitiveShape.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(1f, 0.8f, 1f), "#E0A33A");
        Part(world, model, PrimitiveShape.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.9f, 0.9f, 0.9f), "#D9534F");
        Part(world, model, PrimitiveShape.Cylinder, new Vector3(0f, 1.65f, 0.7f), new Vector3(0.22f, 0.5f, 0.22f), "#3C4A5C")
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.Deg2Rad * 90f);
        model.AddComponent<BlobShadow>().Radius = 1.2f;

        var orb = world.CreateObject("Orb");
        orb.Transform.Position = new Vector3(-2.6f, 0.5f, 1.2f);
        orb.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Sphere), new Material("Orb", Color.FromHex("#4FA3D9")));
        orb.AddComponent<BlobShadow>().Radius = 0.6f;

        var cone = world.CreateObject("Cone");
        cone.Transform.Position = new Vector3(2.5f, 0.5f, 1.5f);
        cone.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Cone), new Material("Cone", Color.FromHex("#9B6BD9")));
        cone.AddComponent<BlobShadow>().Radius = 0.6f;
    }

    private static SceneObject Part(World world, SceneObject parent, PrimitiveShape shape, Vector3 position, Vector3 scale, string color)
    {
        var o = world.CreateObject(shape.ToString(), parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>().Set(Mesh.Primitive(shape), new Material(shape.ToString(), Color.FromHex(color)));
        return o;
    }
}
