using System;
using System.Globalization;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>The battle tab's panel: the level the start button plays, its location and the place in it.</summary>
public sealed class BattlePanel : Component
{
    public Text? levelLabel;

    public Text? locationLabel;

    public Text? enemiesLabel;

    /// <summary>One marker per level of the location, in order.</summary>
    public Image[] stageDots = Array.Empty<Image>();

    /// <summary>Location names by index.</summary>
    public string[] locationNames = Array.Empty<string>();

    public Color doneColor = Color.White;

    public Color currentColor = Color.White;

    public Color aheadColor = Color.White;

    protected override void OnEnable() => Redraw();

    /// <summary>Shows the level of the save's count of completed levels.</summary>
    public void Redraw()
    {
        var game = GameManager.Instance;
        var index = game?.CurrentLvlIndex ?? 0;
        var location = index / GameManager.LevelsPerLocation;
        var stage = index % GameManager.LevelsPerLocation;
        if (levelLabel is not null)
        {
            levelLabel.Value = string.Format(CultureInfo.InvariantCulture, "Level {0}", Saves.Data.GameLevel + 1);
        }

        if (locationLabel is not null)
        {
            var name = location < locationNames.Length ? locationNames[location] : string.Empty;
            locationLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0}  \u2022  stage {1} of {2}", name, stage + 1, GameManager.LevelsPerLocation);
        }

        if (enemiesLabel is not null)
        {
            var total = LevelsConfig.Instance?.GetLevelData(index)?.TotalEnemiesAmount ?? 0;
            enemiesLabel.Value = string.Format(CultureInfo.InvariantCulture, "{0} bugs are coming", total);
        }

        for (var i = 0; i < stageDots.Length; i++)
        {
            stageDots[i].Color = i < stage ? doneColor : i == stage ? currentColor : aheadColor;
        }
    }
}
