using System.Numerics;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Tests.UI;
using Swarmline.Platform.Tweening;
using Swarmline.Platform.UI;
using Xunit;

namespace Swarmline.Platform.Tests.Tweening;

public class HelperTweenTests
{
    // Interface helpers reach their targets; alpha tweens keep the colour's red, green and blue.
    [Fact]
    public void Interface_helpers_reach_their_targets()
    {
        using var ui = new UiScene();
        var image = ui.Add<Image>("bar", 0f, 0f, 100f, 50f);
        image.Color = new Color(1f, 0.5f, 0.25f, 1f);
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        var rect = image.SceneObject.GetComponent<RectTransform>()!;
        group.TweenAlpha(0f, 0.2f);
        image.TweenAlpha(0.5f, 0.2f);
        image.TweenFillAmount(0.25f, 0.2f);
        rect.TweenSize(new Vector2(225f, 225f), 0.2f);
        rect.TweenAnchoredPosition(new Vector2(30f, -40f), 0.2f);
        ui.Host.StepSeconds(0.25f);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.5f), image.Color);
        Assert.Equal(0.25f, image.FillAmount);
        Assert.Equal(new Vector2(225f, 225f), rect.Size);
        Assert.Equal(new Vector2(30f, -40f), rect.AnchoredPosition);
    }

    // A sprite's colour tween dies with the sprite's object; a material's runs until killed by the material.
    [Fact]
    public void Sprite_tweens_die_with_the_sprite_and_material_tweens_are_killed_by_material()
    {
        using var ui = new UiScene();
        var sprite = ui.World.CreateObject("cell").AddComponent<SpriteRenderer>();
        var material = new Material("paint");
        var spriteTween = sprite.TweenColor(Color.Red, 1f);
        material.TweenColor(Color.Black, 1f);
        ui.Host.Step(30);
        ui.World.Destroy(sprite.SceneObject);
        ui.Host.Step();
        Assert.False(spriteTween.IsActive);
        Assert.True(Tween.IsTweening(material));
        Assert.Equal(1, Tween.KillAll(material));
        var color = material.Color;
        ui.Host.Step(40);
        Assert.Equal(color, material.Color);
    }

    // A music fade ends at its volume; a second fade started after killing the first by its source starts where the first stopped.
    [Fact]
    public void Volume_fades_run_from_where_they_are()
    {
        using var ui = new UiScene();
        var music = ui.World.CreateObject("music").AddComponent<AudioSource>();
        music.TweenVolume(0f, 0.6f).SetEase(Ease.Linear);
        ui.Host.Step(18);
        Assert.Equal(0.5f, music.Volume, 2);
        Tween.KillAll(music);
        music.TweenVolume(0.8f, 0.6f).SetEase(Ease.Linear);
        ui.Host.Step(18);
        Assert.Equal(0.65f, music.Volume, 2);
        ui.Host.Step(18);
        Assert.Equal(0.8f, music.Volume);
    }
}
