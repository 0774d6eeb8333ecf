/*
 * Builds the floating damage and coin numbers and describes how they move. Register ties each path
 * to a builder, and both builders go through Build, which assembles the same object tree for
 * either kind and differs in component type, number type, font size and colour. Settings supplies
 * the motion for the same two number types, so the Type set in Build and the Type of a settings
 * entry have to stay in step. PoolRegistry lists the same two template paths for pooling.
 */
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.UI;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Content.Interface;

/// <summary>The floating number templates and how each number type moves.</summary>
public static class UiNumberTemplates
{
    /// <summary>
    /// PoolRegistry repeats this path and CoinsPath as plain strings, so a change here has to be
    /// made there too; the compiler will not notice a mismatch.
    /// </summary>
    public const string DamagePath = "Prefabs/UI/DamageNumber";
    public const string CoinsPath = "Prefabs/UI/CoinsNumber";

    public static void Register(ResourceStore resources)
    {
        DamageUiNumber.PrepareTexts();
        CoinsUiNumber.PrepareTexts();
        // The lambda runs when the template is built, not during Register, so font size and colour
        // are applied afresh to each object built.
        resources.RegisterTemplate(DamagePath, o => Build<DamageUiNumber>(o, UiNumbersManager.UiNumberType.Damage, 58f, Color.White));
        resources.RegisterTemplate(CoinsPath, o => Build<CoinsUiNumber>(o, UiNumbersManager.UiNumberType.Coins, 52f, Color.FromHex("#FFD23F")));
    }

    /// <summary>
    /// Damage pops, then drifts up and fades, gathering the hits on its target for a moment; coins
    /// pop, rise a little, then fly into the HUD's coin counter.
    /// </summary>
    public static UiNumbersManager.UiNumberSettings[] Settings() => new[]
    {
        new UiNumbersManager.UiNumberSettings
        {
            // Curve keys run from 0 to 1 as shares of Lifetime: damage stays opaque until 0.6 of
            // 0.8, which is 0.48, then fades over the remaining 0.32. Changing Lifetime stretches
            // all three curves together.
            Type = UiNumbersManager.UiNumberType.Damage,
            poolObjectType = Services.ObjectPool.PoolObjectType.DamageNumber,
            VerticalDistance = 110f,
            HorizontalAmplitude = 18f,
            HorizontalFrequency = 1.5f,
            Lifetime = 0.8f,
            AlphaOverLifetime = new Curve(new Curve.Keyframe(0f, 1f), new Curve.Keyframe(0.6f, 1f), new Curve.Keyframe(1f, 0f)),
            ScaleOverLifetime = new Curve(new Curve.Keyframe(0f, 0.6f), new Curve.Keyframe(0.15f, 1.25f), new Curve.Keyframe(0.35f, 1f), new Curve.Keyframe(1f, 0.9f)),
            VerticalMoveOverLifetime = new Curve(new Curve.Keyframe(0f, 0f, 2f, 2f), new Curve.Keyframe(1f, 1f)),
            MergeWindow = 0.4f,
        },
        new UiNumbersManager.UiNumberSettings
        {
            Type = UiNumbersManager.UiNumberType.Coins,
            poolObjectType = Services.ObjectPool.PoolObjectType.CoinsNumber,
            VerticalDistance = 160f,
            HorizontalAmplitude = 10f,
            HorizontalFrequency = 1f,
            Lifetime = 1.1f,
            AlphaOverLifetime = new Curve(new Curve.Keyframe(0f, 1f), new Curve.Keyframe(0.85f, 1f), new Curve.Keyframe(1f, 0f)),
            ScaleOverLifetime = new Curve(new Curve.Keyframe(0f, 0.8f), new Curve.Keyframe(0.2f, 1.1f), new Curve.Keyframe(0.4f, 1f), new Curve.Keyframe(1f, 0.6f)),
            VerticalMoveOverLifetime = new Curve(new Curve.Keyframe(0f, 0f, 1.6f, 1.6f), new Curve.Keyframe(1f, 1f)),
            FlyFrom = 0.45f,
        },
    };

    private static void Build<T>(SceneObject root, UiNumbersManager.UiNumberType type, float fontSize, Color color) where T : UiNumber, new()
    {
        root.Layer = GameLayers.UI;
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(320f, 120f);
        var group = root.AddComponent<CanvasGroup>();
        // A number can appear over buttons, so the whole group lets clicks through instead of
        // relying on the text's own flag.
        group.BlocksRaycasts = false;
        group.Interactable = false;
        // The pivot is a child with the same size as the root, so the number can be moved through
        // moveablePivot while the root keeps the position it was given.
        var pivot = Ui.CreateRect("Pivot", root);
        pivot.SizeDelta = new Vector2(320f, 120f);
        var text = Ui.Create<Text>("Text", pivot.SceneObject);
        text.RectTransform.Stretch();
        text.FontSize = fontSize;
        text.Color = color;
        text.Wrap = false;
        text.RichText = false;
        text.RaycastTarget = false;
        text.OutlineWidth = 3f;
        text.OutlineColor = Color.FromHex("#1B1F2A").WithAlpha(0.85f);

        // Added last, once the text, group and pivot it refers to exist.
        var number = root.AddComponent<T>();
        number.Type = type;
        number.txt = text;
        number.canvasGroup = group;
        number.moveablePivot = pivot;
        number.auomaticReturn = true;
    }
}
