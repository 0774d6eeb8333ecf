/*
 * Builds a small interactive scene by handing one static method to the world's scene loader. That
 * method lays down the shared camera, sun and ground first, then a model of four parts under one
 * turning parent, two standing shapes, the sounds and lastly the interface. The play button ties
 * these together: its click handler holds on to the spinner and the sounds, so both must exist
 * before the interface is built. No state is kept in the class itself; what changes later lives in
 * the components.
 */
using System.Numerics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Desktop;

/// <summary>The backend's demo scene: ground, a lit model, a title, a button with a click, and quiet music.</summary>
public sealed class StartScene : IGame
{
    public void Boot(World world) => world.LoadScene(Build);

    private static void Build(World world)
    {
        ShowcaseStage.Build(world, new Vector3(0f, 4.2f, -8.5f), new Vector3(0f, 1.1f, 1.5f), 50f, 12f, Color.FromHex("#FFF4E0"));

        var model = world.CreateObject("Model");
        model.Transform.Position = new Vector3(0f, 0f, 0f);
        // Sits on the parent, so one rotation carries the four parts round together. It keeps its
        // default speed of 30, which the button's toggle returns to.
        var spinner = model.AddComponent<Spinner>();
        Part(world, model, PrimitiveShape.Cylinder, new Vector3(0f, 0.25f, 0f), new Vector3(1.6f, 0.25f, 1.6f), "#6B7A8F");
        Part(world, model, PrimitiveShape.Cube, new Vector3(0f, 0.9f, 0f), new Vector3(1f, 0.8f, 1f), "#E0A33A");
        Part(world, model, PrimitiveShape.Sphere, new Vector3(0f, 1.6f, 0f), new Vector3(0.9f, 0.9f, 0.9f), "#D9534F");
        // A quarter turn about X lays the cylinder's Y axis along Z, so its 0.5 scale runs
        // forwards and it sticks out of the model's side. The turn is set on the part, not on the
        // parent, because the spinner overwrites the parent's local rotation in its update.
        Part(world, model, PrimitiveShape.Cylinder, new Vector3(0f, 1.65f, 0.7f), new Vector3(0.22f, 0.5f, 0.22f), "#3C4A5C")
            .Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathUtil.Deg2Rad * 90f);
        var shadow = model.AddComponent<BlobShadow>();
        shadow.Radius = 1.3f;
        shadow.Opacity = 0.5f;

        var orb = world.CreateObject("Orb");
        orb.Transform.Position = new Vector3(-2.6f, 0.5f, 1.2f);
        orb.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Sphere), new Material("Orb", Color.FromHex("#4FA3D9")));
        orb.AddComponent<BlobShadow>().Opacity = 0.5f;

        var cone = world.CreateObject("Cone");
        cone.Transform.Position = new Vector3(2.5f, 0.5f, 1.5f);
        cone.AddComponent<MeshRenderer>().Set(Mesh.Primitive(PrimitiveShape.Cone), new Material("Cone", Color.FromHex("#9B6BD9")));
        cone.AddComponent<BlobShadow>().Opacity = 0.5f;

        var audio = world.CreateObject("Audio").AddComponent<StartSounds>();
        BuildInterface(world, spinner, audio);
    }

    private static void BuildInterface(World world, Spinner spinner, StartSounds audio)
    {
        var canvas = Ui.CreateCanvas(world, "Start Canvas");
        var root = canvas.SceneObject;

        var title = Ui.Create<Text>("Title", root);
        // The anchor values are the top centre, with y at 1, so the offset must be negative to
        // bring the text down into view. The play button is anchored at y 0 and therefore uses a
        // positive offset.
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -170f), new Vector2(1000f, 200f));
        title.Value = "SWARMLINE";
        title.FontSize = 120f;
        title.Alignment = UiAlignment.MiddleCenter;
        title.Color = Color.FromHex("#FFFFFF");

        var tagline = Ui.Create<Text>("Tagline", root);
        tagline.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(1000f, 90f));
        tagline.Value = "Merge turrets. Hold the <color=#D9534F>line</color>.";
        tagline.FontSize = 52f;
        tagline.Alignment = UiAlignment.MiddleCenter;
        tagline.Color = Color.FromHex("#1F3347");

        var button = Ui.Create<Image>("Play Button", root);
        button.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 260f), new Vector2(560f, 170f));
        button.Color = Color.FromHex("#F29E38");
        button.CornerRadius = 56f;

        var label = Ui.Create<Text>("Label", button.SceneObject);
        // A child of the button that stretches over it, so a change to the button's size needs no
        // change here.
        label.RectTransform.Stretch();
        label.Value = "PLAY";
        label.FontSize = 80f;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = Color.White;

        // Pressing the button proves the pointer reaches the interface: the model spins up.
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(() =>
        {
            audio.Click();
            // The speed itself is the toggle's state: 30 is not above 100, so the first click
            // gives 240, and the next gives 30 again. The label is chosen from the new speed, so
            // it has to be set after this line.
            spinner.Speed = spinner.Speed > 100f ? 30f : 240f;
            label.Value = spinner.Speed > 100f ? "FASTER!" : "PLAY";
        });
    }

    private static SceneObject Part(World world, SceneObject parent, PrimitiveShape shape, Vector3 position, Vector3 scale, string color)
    {
        // Created under its parent, so the position and scale that follow are relative to the
        // model and not to the world.
        var o = world.CreateObject(shape.ToString(), parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        o.AddComponent<MeshRenderer>().Set(Mesh.Primitive(shape), new Material(shape.ToString(), Color.FromHex(color)));
        return o;
    }
}
