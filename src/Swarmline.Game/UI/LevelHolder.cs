using System.Globalization;
using Swarmline.Game.Progression;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>"Level n": the saved count of completed levels plus one.</summary>
public sealed class LevelHolder : Component
{
    public const string Format = "Level {0}";

    public Text? _label;

    // The label is rebuilt only when the number changes, so a quiet frame allocates nothing.
    private int shown = int.MinValue;

    protected override void Awake() => _label ??= GetComponent<Text>();

    protected override void OnEnable() => Redraw();

    protected override void Update() => Redraw();

    private void Redraw()
    {
        var level = Saves.Data.GameLevel + 1;
        if (level == shown || _label is null)
        {
            return;
        }

        shown = level;
        _label.Value = string.Format(CultureInfo.InvariantCulture, Format, level);
    }
}
