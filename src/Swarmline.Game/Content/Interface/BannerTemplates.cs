/*
 * Builds the wave banner as a full-width band holding a title and a subtitle, then hands those
 * pieces to the WaveBanner it returns. The banner starts invisible through its CanvasGroup while
 * its object stays active. No graphic in it takes part in raycasts, so the field beneath stays
 * usable.
 */
using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>The wave banner: a band across the upper field with the wave's title, hidden until a wave begins.</summary>
public static class BannerTemplates
{
    private static readonly Color Outline = Color.FromHex("#0E1118");

    public static WaveBanner Build(SceneObject parent)
    {
        var root = Ui.CreateRect("Wave Banner", parent);
        // Anchors span the full width at mid-height, so the zero width adds nothing to the
        // parent's; the band is 230 high, centred 420 above the middle.
        root.Place(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 420f), new Vector2(0f, 230f));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var panel = Ui.CreateRect("Panel", root.SceneObject);
        panel.Stretch();
        var back = Ui.Create<Image>("Band", panel.SceneObject);
        back.RectTransform.Stretch(0f, 0f, 20f, 20f);
        back.RaycastTarget = false;

        var title = Ui.Create<Text>("Title", panel.SceneObject);
        title.RectTransform.Stretch(0f, 0f, 20f, 70f);
        title.Alignment = UiAlignment.MiddleCenter;
        title.Wrap = false;
        title.RichText = false;
        title.OutlineWidth = 5f;
        title.OutlineColor = Outline;
        title.RaycastTarget = false;

        var subtitle = Ui.Create<Text>("Subtitle", panel.SceneObject);
        // Pinned to the panel's bottom edge, it fills the strip from 28 to 76 units up.
        subtitle.RectTransform.Place(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 28f), new Vector2(0f, 48f));
        subtitle.FontSize = 38f;
        subtitle.Alignment = UiAlignment.MiddleCenter;
        subtitle.Color = Color.White;
        subtitle.Wrap = false;
        subtitle.OutlineWidth = 3f;
        subtitle.OutlineColor = Outline;
        subtitle.RaycastTarget = false;

        var banner = root.SceneObject.AddComponent<WaveBanner>();
        // These fields are set after AddComponent, so Build should run inside a template builder,
        // as the HUD does, to have them ready before Awake.
        banner.group = group;
        banner.panel = panel;
        banner.back = back;
        banner.title = title;
        banner.subtitle = subtitle;
        return banner;
    }
}
