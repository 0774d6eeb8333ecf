/*
 * Fills the world with a fixed, repeatable load: a grid of spinning meshes on the shared stage,
 * then a canvas of labelled panels over it. Shapes, colours, speeds and shadows are all picked
 * from the loop index by remainders, with no random numbers, so two runs build the same scene. A
 * frame rate probe is added at the end.
 */
using System.Globalization;
using System.Numerics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Desktop;

/// <summary>
/// A fixed heavy frame for measuring the renderer: 1,000 turning meshes of mixed primitives
/// (a quarter with blob shadows) and 300 rounded interface panels with a label each.
/// </summary>
public sealed class StressScene : IGame
{
    public const int MeshCount = 1000;
    public const int PanelCount = 300;

    private static readonly PrimitiveShape[] Shapes =
    {
        PrimitiveShape.Cube, PrimitiveShape.Sphere, PrimitiveShape.Cylinder, PrimitiveShape.Cone, PrimitiveShape.Capsule,
    };

    private static readonly string[] Palette =
    {
        "#D9534F", "#F0AD4E", "#5CB85C", "#5BC0DE", "#9B6BD9", "#E0E0E0", "#6B7A8F", "#F29E38",
    };

    public void Boot(World world) => world.LoadScene(Build);

    private static void Build(World world)
    {
        ShowcaseStage.Build(world, new Vector3(0f, 34f, -40f), new Vector3(0f, 0f, 2f), 55f, 8f, Color.White);

        // One material per palette colour, shared by the meshes, so 1,000 meshes use 8 materials.
        var materials = new Material[Palette.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material("Stress " + i.ToString(CultureInfo.InvariantCulture), Color.FromHex(Palette[i]));
        }

        const int columns = 40;
        for (var i = 0; i < MeshCount; i++)
        {
            var o = world.CreateObject("Mesh");
            // Centres the 40 columns on zero: column 0 gives -19.5 * 1.5 = -29.25 and column 39
            // gives 29.25.
            var x = (i % columns - (columns - 1) * 0.5f) * 1.5f;
            // Both divisions are whole-number ones, giving rows 0 to 24 and half of 25, so z runs
            // from -18.75 to 17.25.
            var z = (i / columns - MeshCount / columns * 0.5f) * 1.5f;
            o.Transform.Position = new Vector3(x, 0.6f, z);
            o.Transform.LocalScale = new Vector3(0.8f);
            // Five shapes and eight materials repeat together after 40 meshes, which is also the
            // column count, so a column holds one shape in one colour.
            o.AddComponent<MeshRenderer>().Set(Mesh.Primitive(Shapes[i % Shapes.Length]), materials[i % materials.Length]);
            // Seven speeds, from 20 to 110 degrees per second in steps of 15.
            o.AddComponent<Spinner>().Speed = 20f + i % 7 * 15f;
            if (i % 4 == 0)
            {
                o.AddComponent<BlobShadow>();
            }
        }

        BuildPanels(world);
        world.CreateObject("Frame Rate").AddComponent<FrameRateProbe>();
    }

    private static void BuildPanels(World world)
    {
        var root = Ui.CreateCanvas(world, "Stress Canvas").SceneObject;
        const int columns = 15;
        for (var i = 0; i < PanelCount; i++)
        {
            var panel = Ui.Create<Image>("Panel", root);
            var col = i % columns;
            var row = i / columns;
            // Fills 20 rows of 15 from the top left; steps of 71 by 95 leave gaps of 5 and 7
            // between panels.
            panel.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(12f + col * 71f, -12f - row * 95f), new Vector2(66f, 88f));
            panel.Color = Color.FromHex(Palette[i % Palette.Length]).WithAlpha(0.85f);
            panel.CornerRadius = 14f;

            var label = Ui.Create<Text>("Label", panel.SceneObject);
            label.RectTransform.Stretch();
            label.Value = "<color=#1F3347>#</color>" + i.ToString(CultureInfo.InvariantCulture);
            label.FontSize = 26f;
            label.Alignment = UiAlignment.MiddleCenter;
        }
    }
}
