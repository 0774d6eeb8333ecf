using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Desktop;

/// <summary>The set the demo and the stress scene stand on: a camera under a pale sky, a low sun, a green ground.</summary>
public static class ShowcaseStage
{
    private static readonly Color Sky = Color.FromHex("#9CC9E6");
    private static readonly Color Grass = Color.FromHex("#5B8C4A");

    /// <param name="eye">Where the camera stands.</param>
    /// <param name="target">The point it looks at.</param>
    /// <param name="fieldOfView">Vertical field of view in degrees.</param>
    /// <param name="groundScale">Scale of the ground plane on both sides.</param>
    /// <param name="sunColor">Colour of the sunlight.</param>
    public static void Build(World world, Vector3 eye, Vector3 target, float fieldOfView, float groundScale, Color sunColor)
    {
        var cam = world.CreateObject("Main Camera");
        cam.Transform.Position = eye;
        cam.Transform.LookAt(target);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = Sky;

        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.9f, 0f);
        sun.AddComponent<Light>().Color = sunColor;

        var ground = world.CreateObject("Ground");
        ground.Transform.LocalScale = new Vector3(groundScale, 1f, groundScale);
        ground.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Plane), new Material("Ground", Grass));
    }
}
