using System;
using System.Globalization;
using Swarmline.Game.Progression;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The settings that make the game readable: the colour-blind palette and the interface size
/// (90% to 130% in steps of 10%), stored in the save's settings and applied at once.
/// </summary>
public sealed class ReadabilitySettings : Component
{
    public const float MinScale = 0.9f;

    public const float MaxScale = 1.3f;

    public const float ScaleStep = 0.1f;

    public Toggle? _colorBlindToggle;

    public Text? _scaleLabel;

    private Action<bool>? paletteChanged;

    /// <summary>The saved size, kept within its range (a hand-edited file may hold anything).</summary>
    public static float SavedScale
    {
        get
        {
            var scale = Saves.Data.Settings.InterfaceScale;
            return float.IsFinite(scale) ? Math.Clamp(scale, MinScale, MaxScale) : 1f;
        }
    }

    /// <summary>Puts the saved size on the interface's canvas, as the game starts and whenever it changes.</summary>
    public static void ApplySavedScale()
    {
        if (Interface.Instance?.GetComponent<Canvas>() is { } canvas)
        {
            canvas.InterfaceScale = SavedScale;
        }
    }

    public void ScaleUp() => SetScale(SavedScale + ScaleStep);

    public void ScaleDown() => SetScale(SavedScale - ScaleStep);

    /// <summary>Stores <paramref name="scale"/>, rounded to a step within the range, and applies it.</summary>
    public void SetScale(float scale)
    {
        Saves.Data.Settings.InterfaceScale = MathF.Round(Math.Clamp(scale, MinScale, MaxScale) / ScaleStep) * ScaleStep;
        ApplySavedScale();
        Redraw();
    }

    public void Redraw()
    {
        _colorBlindToggle?.SetIsOnWithoutNotify(Saves.Data.Settings.ColorBlindPalette);
        if (_scaleLabel is not null)
        {
            _scaleLabel.Value = ((int)MathF.Round(SavedScale * 100f)).ToString(CultureInfo.InvariantCulture) + "%";
        }
    }

    protected override void Awake() => _colorBlindToggle?.OnValueChanged.AddListener(paletteChanged = OnPaletteChanged);

    protected override void OnEnable() => Redraw();

    protected override void OnDestroy()
    {
        if (paletteChanged is not null)
        {
            _colorBlindToggle?.OnValueChanged.RemoveListener(paletteChanged);
        }
    }

    private void OnPaletteChanged(bool on) => Saves.Data.Settings.ColorBlindPalette = on;
}
