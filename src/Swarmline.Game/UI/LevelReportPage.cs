using System;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// The second page of a result window: each turret's damage and kills (picture, kind and level,
/// the hardest hitter first), the station's hit points over the level as a line of dots, coins
/// earned and spent, and for a lost level the wave and bug kind that hurt the station most.
/// </summary>
public sealed class LevelReportPage : Component
{
    public Text? sentenceLabel;

    /// <summary>One row per turret shown, holding its icon, name and figures.</summary>
    public SceneObject?[] rows = Array.Empty<SceneObject?>();

    public Image?[] rowIcons = Array.Empty<Image?>();

    public Text?[] rowNames = Array.Empty<Text?>();

    public Text?[] rowFigures = Array.Empty<Text?>();

    /// <summary>The chart's area; the dots stand in it from left to right.</summary>
    public RectTransform? chart;

    public Image?[] dots = Array.Empty<Image?>();

    public Text? coinsLabel;

    private readonly int[] order = new int[LevelStatsRecorder.MaxTurrets];

    /// <summary>Fills the page from the level just played and shows it.</summary>
    public void Open(bool lost)
    {
        SceneObject.SetActive(true);
        var stats = LevelStatsRecorder.Instance;
        if (stats is null)
        {
            return;
        }

        if (sentenceLabel is not null)
        {
            var sentence = lost ? stats.LossSentence() : null;
            sentenceLabel.SceneObject.SetActive(sentence is not null);
            sentenceLabel.Value = sentence ?? string.Empty;
        }

        FillTurrets(stats);
        FillChart(stats);
        if (coinsLabel is not null)
        {
            coinsLabel.Value = string.Format(CultureInfo.InvariantCulture, "Coins earned {0}   spent {1}", stats.CoinsEarned, stats.CoinsSpent);
        }
    }

    public void Close() => SceneObject.SetActive(false);

    private void FillTurrets(LevelStatsRecorder stats)
    {
        var count = stats.TurretCount;
        for (var i = 0; i < count; i++)
        {
            order[i] = i;
        }

        // Hardest hitter first; insertion keeps equal ones in the order they first fired.
        for (var i = 1; i < count; i++)
        {
            var item = order[i];
            var damage = stats.GetTurret(item).Damage;
            var j = i - 1;
            while (j >= 0 && stats.GetTurret(order[j]).Damage < damage)
            {
                order[j + 1] = order[j];
                j--;
            }

            order[j + 1] = item;
        }

        for (var row = 0; row < rowNames.Length; row++)
        {
            var shown = row < count;
            rows[row]?.SetActive(shown || (row == 0 && count == 0));
            rowIcons[row]?.SceneObject.SetActive(shown);
            rowFigures[row]?.SceneObject.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            ref readonly var record = ref stats.GetTurret(order[row]);
            var config = record.Turret.Config;
            if (rowIcons[row] is { } icon)
            {
                icon.Sprite = CardSprites.Get(config?.CardSprite);
            }

            if (rowNames[row] is { } name)
            {
                name.Value = string.Format(CultureInfo.InvariantCulture, "{0}  Lv {1}", config?.CardName ?? "Turret", record.Level + 1);
            }

            if (rowFigures[row] is { } figures)
            {
                figures.Value = string.Format(CultureInfo.InvariantCulture, "{0:0} dmg  {1} {2}", record.Damage, record.Kills, record.Kills == 1 ? "kill" : "kills");
            }
        }

        if (count == 0 && rowNames.Length > 0 && rowNames[0] is { } none)
        {
            none.Value = "No turret fired";
        }
    }

    // Each sample is a dot at its share of the chart's height; the samples spread over its width.
    private void FillChart(LevelStatsRecorder stats)
    {
        var n = Math.Min(stats.SampleCount, dots.Length);
        var size = chart?.Size ?? Vector2.Zero;
        for (var i = 0; i < dots.Length; i++)
        {
            if (dots[i] is not { } dot)
            {
                continue;
            }

            dot.SceneObject.SetActive(i < n);
            if (i >= n)
            {
                continue;
            }

            // With more samples than dots, the dots take evenly spaced samples, the last one included.
            var sample = n < 2 ? 0 : (int)MathF.Round(i * (stats.SampleCount - 1) / (float)(n - 1));
            var x = n < 2 ? 0f : i / (float)(n - 1);
            dot.RectTransform.AnchoredPosition = new Vector2(x * size.X, stats.GetSample(sample) * size.Y);
        }
    }
}
