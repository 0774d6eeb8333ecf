using System.Numerics;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Tutorial;
using Swarmline.Game.UI;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>
/// The tutorial's layer over the whole interface: the dark overlay with its hole, the sergeant's
/// speech box and the pointing hand, each hidden until the script shows it.
/// </summary>
public static class TutorialTemplates
{
    /// <summary>Seconds of the overlay's and the speech box's fades (real time).</summary>
    public const float FadeSeconds = 0.3f;

    /// <summary>Reference units of the hand picture on a side.</summary>
    public const float FingerSize = 230f;

    public const string SpeakerName = "Sgt. Hale";

    public const string TapHint = "Tap to continue";

    private static readonly Color Panel = Color.FromHex("#16202E");
    private static readonly Color PanelRim = Color.FromHex("#F2C14E");

    /// <summary>Builds the layer as the last child of <paramref name="canvasRoot"/>, so it draws over everything.</summary>
    public static TutorialManager Build(SceneObject canvasRoot)
    {
        var root = Ui.CreateRect("Tutorial", canvasRoot);
        root.Stretch();
        root.SceneObject.SetActive(false);
        root.SceneObject.AddComponent<CanvasGroup>();
        var mask = BuildMask(root.SceneObject);
        var character = BuildCharacter(root.SceneObject);
        var finger = BuildFinger(root.SceneObject);
        root.SceneObject.AddComponent(new TutorialManager
        {
            Finger = finger,
            fingerAnimator = finger.SceneObject.GetComponent<Animator>(),
            Mask = mask,
            characterBlock = character,
        });
        root.SceneObject.SetActive(true);
        return root.SceneObject.GetComponent<TutorialManager>()!;
    }

    // Four dark pieces (they catch the pointer, so only the hole can be used) and a glowing frame that lets it through.
    private static TutorialManager.UIMask BuildMask(SceneObject parent)
    {
        var rect = Ui.CreateRect("Hole Mask", parent);
        rect.Stretch();
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var switcher = rect.SceneObject.AddComponent<SwitchAlpha>();
        switcher.canvasGroup = group;
        switcher.transitionTime = FadeSeconds;
        switcher.setUpdate = true;

        var hole = rect.SceneObject.AddComponent(new UiHoleMask
        {
            left = Piece("Left", rect.SceneObject),
            right = Piece("Right", rect.SceneObject),
            top = Piece("Top", rect.SceneObject),
            bottom = Piece("Bottom", rect.SceneObject),
            holeImage = HoleFrame(rect.SceneObject),
        });
        rect.SceneObject.SetActive(false);
        return new TutorialManager.UIMask { alphaSwitcher = switcher, mask = hole };
    }

    private static RectTransform Piece(string name, SceneObject parent)
    {
        var image = Ui.Create<Image>(name, parent);
        image.Color = new Color(0f, 0f, 0f, 0.75f);
        return image.RectTransform;
    }

    private static RectTransform HoleFrame(SceneObject parent)
    {
        var frame = Ui.Create<Image>("Hole Frame", parent);
        frame.Sprite = TutorialArt.HoleFrame();
        frame.Color = PanelRim;
        frame.RaycastTarget = false;
        return frame.RectTransform;
    }

    // A dim over the screen that takes the tap, and the box: the face on the left, the name and the words on the right.
    private static TutorialManager.CharacterBlock BuildCharacter(SceneObject parent)
    {
        var rect = Ui.CreateRect("Character", parent);
        rect.Stretch();
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        var switcher = rect.SceneObject.AddComponent<SwitchAlpha>();
        switcher.canvasGroup = group;
        switcher.transitionTime = FadeSeconds;
        switcher.setUpdate = true;
        switcher.disableOnComplete = true;

        var dim = Ui.Create<Image>("Dim", rect.SceneObject);
        dim.RectTransform.Stretch();
        dim.Color = new Color(0f, 0f, 0f, 0.45f);

        var box = Ui.CreateRect("Box", rect.SceneObject);
        box.Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 520f), new Vector2(1000f, 430f));
        var rim = Ui.Create<Image>("Rim", box.SceneObject);
        rim.RectTransform.Stretch(-6f, -6f, -6f, -6f);
        rim.Color = PanelRim;
        rim.CornerRadius = 40f;
        rim.RaycastTarget = false;
        var back = Ui.Create<Image>("Back", box.SceneObject);
        back.RectTransform.Stretch();
        back.Color = Panel;
        back.CornerRadius = 36f;
        back.RaycastTarget = false;

        var face = Ui.Create<Image>("Face", box.SceneObject);
        face.RectTransform.Place(new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(30f, 90f), new Vector2(280f, 280f));
        face.Sprite = TutorialArt.SergeantFace();
        face.RaycastTarget = false;

        var name = Ui.Create<Text>("Name", box.SceneObject);
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 1f), new Vector2(330f, -24f), new Vector2(-360f, 64f));
        name.Value = SpeakerName;
        name.FontSize = 46f;
        name.Color = PanelRim;
        name.Alignment = UiAlignment.MiddleLeft;
        name.RaycastTarget = false;

        var words = Ui.Create<Text>("Words", box.SceneObject);
        words.RectTransform.Stretch(330f, 80f, 36f, 96f);
        words.FontSize = 42f;
        words.Wrap = true;
        words.BestFit = true;
        words.MinFontSize = 28f;
        words.Color = Color.White;
        words.Alignment = UiAlignment.UpperLeft;
        words.RaycastTarget = false;

        var hint = Ui.Create<Text>("Hint", box.SceneObject);
        hint.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(-60f, 50f));
        hint.Value = TapHint;
        hint.FontSize = 32f;
        hint.Color = Color.FromHex("#9FB3C8");
        hint.Alignment = UiAlignment.MiddleRight;
        hint.RaycastTarget = false;
        hint.SceneObject.AddComponent<TapHintPulse>().label = hint;

        rect.SceneObject.SetActive(false);
        return new TutorialManager.CharacterBlock { alphaSwitcher = switcher, text = words };
    }

    // The hand's object sits on the fingertip, so its position is the point shown and its poses scale about it.
    private static CanvasGroup BuildFinger(SceneObject parent)
    {
        var rect = Ui.CreateRect("Finger", parent);
        rect.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;
        var hand = Ui.Create<Image>("Hand", rect.SceneObject);
        hand.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), TutorialArt.FingerTip, Vector2.Zero, new Vector2(FingerSize, FingerSize));
        hand.Sprite = TutorialArt.Finger();
        hand.RaycastTarget = false;
        rect.SceneObject.AddComponent<FingerFlip>().hand = hand.RectTransform;
        var animator = rect.SceneObject.AddComponent<Animator>();
        animator.UnscaledTime = true;
        animator.Controller = FingerController();

        // Present from the start but unseen: the script shows it by its alpha until it switches it off.
        group.Alpha = 0f;
        return group;
    }

    /// <summary>Rest, press ("Hold"), lift ("Up") and a looping tap ("Tap" in, "StopTap" out), each entered from anywhere by its trigger.</summary>
    public static AnimatorController FingerController()
    {
        var layer = new AnimatorLayer("Base", "Idle")
            .Add(new AnimatorState("Idle", 1f, new FingerMotion()))
            .Add(new AnimatorState(TutorialManager.HoldTrigger, 0.2f, new FingerMotion { From = 1f, To = 0.82f }) { Loop = false })
            .Add(new AnimatorState(TutorialManager.UpTrigger, 0.2f, new FingerMotion { From = 0.82f, To = 1.08f }) { Loop = false })
            .Add(new AnimatorState(TutorialManager.TapState, 0.7f, new FingerMotion { From = 1f, To = 0.8f, PingPong = true }))
            .Add(new AnimatorTransition(null, TutorialManager.HoldTrigger) { Trigger = TutorialManager.HoldTrigger })
            .Add(new AnimatorTransition(null, TutorialManager.UpTrigger) { Trigger = TutorialManager.UpTrigger })
            .Add(new AnimatorTransition(null, TutorialManager.TapState) { Trigger = TutorialManager.TapTrigger })
            .Add(new AnimatorTransition(TutorialManager.TapState, "Idle") { Trigger = TutorialManager.StopTapTrigger });
        return new AnimatorController("TutorialFinger").Add(layer);
    }
}
