using System.Numerics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;

namespace Swarmline.Game.Content.Art;

/// <summary>The tutorial's pictures, painted at start-up: the pointing hand and the sergeant's face.</summary>
public static class TutorialArt
{
    /// <summary>Pixels on a side of each picture.</summary>
    public const int Size = 192;

    /// <summary>The fingertip in picture units (0 to 1, Y up): the point the hand shows.</summary>
    public static readonly Vector2 FingerTip = new(0.40f, 0.975f);

    private static readonly Color Skin = Color.FromHex("#F6C9A0");
    private static readonly Color SkinShade = Color.FromHex("#E2A57A");
    private static readonly Color Outline = Color.FromHex("#3A2418");
    private static readonly Color Sleeve = Color.FromHex("#2F6FD6");

    /// <summary>A hand pointing straight up with its index finger, outlined so it reads over the field and the dark overlay.</summary>
    public static Sprite Finger()
    {
        var c = new IconCanvas(Size, "TutorialFinger");
        HandShapes(c, Outline, 0.028f);
        HandShapes(c, Skin, 0f);

        // Knuckle creases and the nail.
        c.Line(new Vector2(0.53f, 0.47f), new Vector2(0.53f, 0.41f), 0.012f, SkinShade);
        c.Line(new Vector2(0.64f, 0.45f), new Vector2(0.64f, 0.39f), 0.012f, SkinShade);
        c.Box(new Vector2(0.40f, 0.88f), new Vector2(0.035f, 0.045f), 0.03f, Color.FromHex("#FBE3D0"));

        c.Box(new Vector2(0.56f, 0.09f), new Vector2(0.23f, 0.085f), 0.03f, Outline);
        c.Box(new Vector2(0.56f, 0.09f), new Vector2(0.205f, 0.06f), 0.02f, Sleeve);
        c.Line(new Vector2(0.38f, 0.09f), new Vector2(0.74f, 0.09f), 0.014f, Color.White.WithAlpha(0.5f));
        return new Sprite(c.Finish(), "TutorialFinger");
    }

    /// <summary>The sergeant who speaks to the player: a helmeted face with a visor scar and a headset, on a round badge.</summary>
    public static Sprite SergeantFace()
    {
        var c = new IconCanvas(Size, "SergeantFace");
        c.Disc(new Vector2(0.5f), 0.49f, Color.FromHex("#1F3B2C"));
        c.Ring(new Vector2(0.5f), 0.465f, 0.03f, Color.FromHex("#F2C14E"));

        // Neck and collar.
        c.Box(new Vector2(0.5f, 0.2f), new Vector2(0.12f, 0.1f), 0.03f, SkinShade);
        c.Polygon(Color.FromHex("#3F5E3A"), new Vector2(0.16f, 0.05f), new Vector2(0.84f, 0.05f), new Vector2(0.7f, 0.2f), new Vector2(0.3f, 0.2f));

        // Face.
        c.Box(new Vector2(0.5f, 0.47f), new Vector2(0.2f, 0.23f), 0.16f, Skin);
        c.Box(new Vector2(0.5f, 0.33f), new Vector2(0.16f, 0.08f), 0.07f, SkinShade.WithAlpha(0.6f));

        // Helmet with its rim.
        c.Box(new Vector2(0.5f, 0.68f), new Vector2(0.25f, 0.13f), 0.12f, Color.FromHex("#556B2F"));
        c.Box(new Vector2(0.5f, 0.595f), new Vector2(0.27f, 0.035f), 0.03f, Color.FromHex("#435626"));
        c.Disc(new Vector2(0.62f, 0.72f), 0.03f, Color.FromHex("#F2C14E"));

        // Eyes, brows, a scar and a firm mouth.
        c.Disc(new Vector2(0.42f, 0.5f), 0.03f, Color.White);
        c.Disc(new Vector2(0.58f, 0.5f), 0.03f, Color.White);
        c.Disc(new Vector2(0.425f, 0.495f), 0.017f, Color.FromHex("#22303C"));
        c.Disc(new Vector2(0.585f, 0.495f), 0.017f, Color.FromHex("#22303C"));
        c.Line(new Vector2(0.37f, 0.55f), new Vector2(0.46f, 0.545f), 0.02f, Outline);
        c.Line(new Vector2(0.54f, 0.545f), new Vector2(0.63f, 0.55f), 0.02f, Outline);
        c.Line(new Vector2(0.62f, 0.58f), new Vector2(0.66f, 0.44f), 0.012f, Color.FromHex("#C97B63"));
        c.Line(new Vector2(0.44f, 0.36f), new Vector2(0.56f, 0.36f), 0.018f, Color.FromHex("#8A4B3A"));

        // Headset microphone.
        c.Disc(new Vector2(0.28f, 0.47f), 0.045f, Color.FromHex("#2A2A2A"));
        c.Line(new Vector2(0.28f, 0.44f), new Vector2(0.4f, 0.34f), 0.018f, Color.FromHex("#2A2A2A"));
        return new Sprite(c.Finish(), "SergeantFace");
    }

    /// <summary>A thin white frame along the picture's edges, tinted and stretched over the hole.</summary>
    public static Sprite HoleFrame()
    {
        var c = new IconCanvas(64, "TutorialHoleFrame");
        const float e = 0.04f;
        c.Line(new Vector2(e, e), new Vector2(1f - e, e), 0.06f, Color.White);
        c.Line(new Vector2(1f - e, e), new Vector2(1f - e, 1f - e), 0.06f, Color.White);
        c.Line(new Vector2(1f - e, 1f - e), new Vector2(e, 1f - e), 0.06f, Color.White);
        c.Line(new Vector2(e, 1f - e), new Vector2(e, e), 0.06f, Color.White);
        return new Sprite(c.Finish(), "TutorialHoleFrame");
    }

    // Index finger up, three fingers curled over the palm, the thumb across; a grown copy in ink makes the outline.
    private static void HandShapes(IconCanvas c, Color color, float grow)
    {
        c.Line(new Vector2(0.40f, 0.44f), new Vector2(0.40f, 0.91f), 0.13f + grow * 2f, color);
        c.Box(new Vector2(0.55f, 0.31f), new Vector2(0.2f + grow, 0.16f + grow), 0.09f, color);
        c.Disc(new Vector2(0.535f, 0.44f), 0.07f + grow, color);
        c.Disc(new Vector2(0.645f, 0.42f), 0.066f + grow, color);
        c.Disc(new Vector2(0.735f, 0.375f), 0.06f + grow, color);
        c.Line(new Vector2(0.38f, 0.27f), new Vector2(0.27f, 0.42f), 0.11f + grow * 2f, color);
    }
}
