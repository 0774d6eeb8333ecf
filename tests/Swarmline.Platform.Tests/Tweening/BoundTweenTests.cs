using System.Numerics;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Tests.Support;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.Tweening;

public class BoundTweenTests
{
    // Interface fades run on real time while the game is paused, and end exactly on their value.
    [Fact]
    public void Real_time_group_fade_and_slide_finish_while_paused()
    {
        using var t = new TestHost();
        var canvas = Ui.CreateCanvas(t.World, "Canvas", 0);
        var panel = Ui.CreateRect("Panel", canvas.SceneObject);
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        t.World.Clock.TimeScale = 0f;

        group.TweenAlpha(0f, 0.25f).SetRealTime();
        panel.TweenAnchoredPosition(new Vector2(0f, 300f), 0.25f).SetRealTime();
        t.StepSeconds(0.3f);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Vector2(0f, 300f), panel.AnchoredPosition);
    }

    // A tween bound to a component stops when its object is destroyed and never writes again.
    [Fact]
    public void Tween_dies_with_the_object_of_its_component()
    {
        using var t = new TestHost();
        var source = t.World.CreateObject("Music").AddComponent<AudioSource>();
        source.Volume = 1f;
        var fade = source.TweenVolume(0f, 1f).SetEase(Ease.Linear);
        t.StepSeconds(0.5f);
        var halfway = source.Volume;
        t.World.Destroy(source.SceneObject);
        t.StepSeconds(1f);

        Assert.InRange(halfway, 0.3f, 0.7f);
        Assert.Equal(halfway, source.Volume);
        Assert.False(fade.IsActive);
    }
}
