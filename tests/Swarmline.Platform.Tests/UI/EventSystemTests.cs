using System.Collections.Generic;
using System.Numerics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.UI;

public sealed class EventSystemTests
{
    // Of two overlapping buttons, the one drawn on top (the later sibling) takes the click.
    [Fact]
    public void TopmostElementWinsThePress()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var below = MakeButton(ui, "Below", 100f, 100f, 300f, 300f, clicks);
        MakeButton(ui, "Above", 200f, 200f, 300f, 300f, clicks);

        ui.Tap(250f, 250f);
        ui.Tap(150f, 150f);

        Assert.Equal(new[] { "Above", "Below" }, clicks);
        Assert.NotNull(below);
    }

    // A canvas with a higher sorting order is over every element of a lower one.
    [Fact]
    public void HigherCanvasIsOnTop()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var top = Ui.CreateCanvas(ui.World, "Popups", sortingOrder: 10);
        MakeButton(ui, "Popup", 100f, 100f, 300f, 300f, clicks, top.SceneObject);
        MakeButton(ui, "Hud", 100f, 100f, 300f, 300f, clicks);

        ui.Tap(200f, 200f);

        Assert.Equal(new[] { "Popup" }, clicks);
    }

    // A group with blocks-raycasts off is transparent to the pointer: the press reaches the element below.
    [Fact]
    public void GroupThatDoesNotBlockLetsThePressThrough()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        MakeButton(ui, "Below", 100f, 100f, 300f, 300f, clicks);
        var overlay = ui.Add<Image>("Overlay", 0f, 0f, 1080f, 1920f);
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();

        ui.Tap(200f, 200f);
        Assert.Empty(clicks);

        group.BlocksRaycasts = false;
        ui.Tap(200f, 200f);
        Assert.Equal(new[] { "Below" }, clicks);
    }

    // A button that is not interactable, itself or through a group above it, gets no click.
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void NonInteractableButtonGetsNoClick(bool buttonInteractable, bool groupInteractable)
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var panel = ui.Add<CanvasGroup>("Panel", 0f, 0f, 1080f, 1920f);
        panel.Interactable = groupInteractable;
        var button = MakeButton(ui, "Buy", 100f, 100f, 300f, 300f, clicks, panel.SceneObject);
        button.Interactable = buttonInteractable;

        ui.Tap(200f, 200f);

        Assert.Empty(clicks);
        Assert.False(ui.Events.PressReachedWorld);
    }

    // A release away from the pressed button is no click; a drag that a scroll view takes cancels it too.
    [Fact]
    public void ReleaseElsewhereIsNoClick()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        MakeButton(ui, "Buy", 100f, 100f, 300f, 300f, clicks);

        ui.Host.Press(new Vector2(200f, 200f));
        ui.Host.Step();
        ui.Host.Pointer.Release(new Vector2(700f, 700f));
        ui.Host.Step();

        Assert.Empty(clicks);
    }

    // A press on no UI element is the world's: it is flagged and reported, and the UI does not claim the pointer.
    [Fact]
    public void PressOutsideAnyUiReachesTheWorld()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        MakeButton(ui, "Buy", 100f, 100f, 300f, 300f, clicks);
        var worldPresses = new List<Vector2>();
        ui.Events.WorldPointerDown += worldPresses.Add;

        ui.Host.Press(new Vector2(800f, 900f));
        ui.Host.Step();

        Assert.True(ui.Events.PressReachedWorld);
        Assert.False(ui.Events.PressStartedOnUI);
        Assert.False(ui.Events.IsPointerOverUI);
        Assert.Equal(new[] { new Vector2(800f, 900f) }, worldPresses);

        ui.Host.Release();
        ui.Host.Press(new Vector2(200f, 200f));
        ui.Host.Step();
        Assert.False(ui.Events.PressReachedWorld);
        Assert.True(ui.Events.IsPointerOverUI);
        Assert.Single(worldPresses);
    }

    // The pointer up goes to the object that took the press, even when the release is elsewhere (card slots start world drags).
    [Fact]
    public void PointerUpGoesToThePressedObject()
    {
        using var ui = new UiScene();
        var slot = ui.Add<PressRecorder>("Slot", 100f, 100f, 200f, 200f);
        slot.SceneObject.AddComponent<Image>();

        ui.Host.Press(new Vector2(150f, 150f));
        ui.Host.Step();
        ui.Host.Pointer.Release(new Vector2(900f, 1500f));
        ui.Host.Step();

        Assert.Equal(new[] { "down", "up" }, slot.Events);
    }

    // A release and a new press in the same frame are handled in the order they happened: the
    // first slot gets its pointer up before the second gets its pointer down, and a press then a
    // release in one frame is a whole tap on one slot.
    [Fact]
    public void EdgesOfOneFrameAreHandledInTheirOrder()
    {
        using var ui = new UiScene();
        var first = ui.Add<PressRecorder>("First", 100f, 100f, 200f, 200f);
        first.SceneObject.AddComponent<Image>();
        var second = ui.Add<PressRecorder>("Second", 400f, 100f, 200f, 200f);
        second.SceneObject.AddComponent<Image>();
        var order = new List<string>();
        first.Log = order;
        second.Log = order;

        ui.Host.Press(new Vector2(150f, 150f));
        ui.Host.Step();
        ui.Host.Release();
        ui.Host.Press(new Vector2(450f, 150f));
        ui.Host.Release();
        ui.Host.Step();

        Assert.Equal(new[] { "First down", "First up", "Second down", "Second up" }, order);
    }

    // Inactive objects and disabled graphics are not hit; masks clip the pointer as they clip drawing.
    [Fact]
    public void HiddenAndClippedElementsAreNotHit()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var masked = ui.Add<RectMask>("View", 0f, 0f, 200f, 200f);
        MakeButton(ui, "Half", 100f, 100f, 300f, 300f, clicks, masked.SceneObject);
        var hidden = MakeButton(ui, "Hidden", 500f, 500f, 100f, 100f, clicks);
        hidden.SceneObject.SetActive(false);

        ui.Tap(150f, 150f);
        ui.Tap(350f, 350f);
        ui.Tap(550f, 550f);

        Assert.Equal(new[] { "Half" }, clicks);
    }

    // An inverted mask cuts a hole: its dark cover takes presses everywhere except over the hole, where the control below answers.
    [Fact]
    public void InvertedMaskLetsPressesThroughTheHole()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        MakeButton(ui, "Target", 400f, 400f, 200f, 200f, clicks);
        var hole = ui.Add<RectMask>("Hole", 380f, 380f, 240f, 240f);
        hole.Inverted = true;
        var cover = Ui.Create<Image>("Cover", hole.SceneObject);
        cover.RectTransform.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(-380f, -380f), new Vector2(1080f, 1920f));
        cover.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks.Add("Cover"));

        ui.Tap(500f, 500f);
        ui.Tap(100f, 100f);

        Assert.Equal(new[] { "Target", "Cover" }, clicks);
        var draws = ui.World.GetOrCreate<UiDrawList>().Items;
        var coverDraw = draws[draws.Length - 1];
        Assert.True(coverDraw.HasHole);
        Assert.Equal(new Rect(380f, 380f, 240f, 240f), coverDraw.Hole);
    }

    private static Button MakeButton(UiScene ui, string name, float x, float y, float w, float h, List<string> clicks, SceneObject? parent = null)
    {
        var image = ui.Add<Image>(name, x, y, w, h, parent);
        var button = image.SceneObject.AddComponent<Button>();
        button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    private sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = new();

        /// <summary>Shared by several recorders to see the order across objects.</summary>
        public List<string>? Log { get; set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            Events.Add("down");
            Log?.Add(SceneObject.Name + " down");
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            Events.Add("up");
            Log?.Add(SceneObject.Name + " up");
        }
    }
}
