using System.Numerics;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>Notices that float over everything: the toast of a failed save.</summary>
public static class NoticeTemplates
{
    /// <summary>A rounded dark-red strip near the top of <paramref name="parent"/>, invisible and click-through until a save fails.</summary>
    public static SaveNotice BuildSaveNotice(SceneObject parent)
    {
        var root = Ui.CreateRect("Save Notice", parent);
        root.Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(940f, 120f));
        var group = root.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var back = Ui.Create<Image>("Back", root.SceneObject);
        back.RectTransform.Stretch();
        back.Color = Color.FromHex("#7A1F27");
        back.CornerRadius = 28f;
        back.RaycastTarget = false;

        var label = Ui.Create<Text>("Label", root.SceneObject);
        label.RectTransform.Stretch(24f, 24f, 12f, 12f);
        label.FontSize = 38f;
        label.Alignment = UiAlignment.MiddleCenter;
        label.Color = Color.White;
        label.RaycastTarget = false;

        var notice = root.SceneObject.AddComponent<SaveNotice>();
        notice.label = label;
        notice.group = group;
        return notice;
    }
}
