using System;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Before each wave, a strip under the HUD's top rows shows the coming wave's bug kinds as icons
/// with counts, and announces a boss wave. It stays up through the pause before the wave and for
/// a few seconds of its start.
/// </summary>
public sealed class WavePreview : Component
{
    /// <summary>Seconds of game time the strip stays up once its wave has begun.</summary>
    public const float LingerSeconds = 3f;

    public const string BossText = "BOSS WAVE";

    /// <summary>The strip; hidden between previews.</summary>
    public SceneObject? content;

    public Text? titleLabel;

    public Text? bossLabel;

    /// <summary>One slot per kind shown, each an icon and a count.</summary>
    public SceneObject?[] slots = Array.Empty<SceneObject?>();

    public Image?[] slotIcons = Array.Empty<Image?>();

    public Text?[] slotCounts = Array.Empty<Text?>();

    /// <summary>Reference units between the centres of two kind slots.</summary>
    public float slotSpacing = 210f;

    private readonly EnemyConfigBase.EnemyType[] kinds = new EnemyConfigBase.EnemyType[8];
    private readonly int[] counts = new int[8];
    private readonly WaveNumberTexts titles = new("NEXT: WAVE {0}/{1}");

    // "3 spiders" per kind and count, made as a level starts for the counts its waves can bring.
    private readonly string?[][] countTexts = new string?[Enum.GetValues<EnemyConfigBase.EnemyType>().Length][];
    private EnemySpawner? spawner;
    private Action<int>? planned;
    private Action<int>? begun;
    private int shownWave = -1;
    private float lingerLeft = -1f;

    /// <summary>The zero-based wave on show, or -1.</summary>
    public int ShownWave => content is { ActiveSelf: true } ? shownWave : -1;

    /// <summary>Kinds on show, each with its count, in the order they first come.</summary>
    public int KindCount { get; private set; }

    public EnemyConfigBase.EnemyType KindAt(int i) => kinds[i];

    public int CountAt(int i) => counts[i];

    /// <summary>Icon colour per bug kind, so the strip tells the kinds apart at a glance (the names say it too).</summary>
    public static Color TintOf(EnemyConfigBase.EnemyType kind) => kind switch
    {
        EnemyConfigBase.EnemyType.Mantis => Color.FromHex("#7BD36A"),
        EnemyConfigBase.EnemyType.Melee => Color.FromHex("#C58B5A"),
        EnemyConfigBase.EnemyType.Spider => Color.FromHex("#9B7BFF"),
        EnemyConfigBase.EnemyType.Toxic => Color.FromHex("#C6F03C"),
        EnemyConfigBase.EnemyType.Wasp => Color.FromHex("#FFD23F"),
        EnemyConfigBase.EnemyType.Ant => Color.FromHex("#FF7A59"),
        EnemyConfigBase.EnemyType.Rhino => Color.FromHex("#8FA3BF"),
        EnemyConfigBase.EnemyType.Scorpio => Color.FromHex("#FF4D6D"),
        EnemyConfigBase.EnemyType.ToxicMommy => Color.FromHex("#5CE1A0"),
        _ => Color.White,
    };

    /// <summary>"spider" for one, "spiders" for more.</summary>
    public static string NameOf(EnemyConfigBase.EnemyType kind, int count)
    {
        var plural = LevelStatsRecorder.PluralOf(kind);
        if (count != 1)
        {
            return plural;
        }

        return plural.EndsWith("ises", StringComparison.Ordinal) ? plural[..^2] : plural[..^1];
    }

    protected override void Awake()
    {
        spawner = GameplayManager.Instance?.EnemiesManager?.Spawner;
        if (spawner is not null)
        {
            spawner.OnWavePlanned += planned = Show;
            spawner.OnNewWaveComing += begun = WaveBegun;
        }

        content?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (spawner is not null)
        {
            spawner.OnWavePlanned -= planned;
            spawner.OnNewWaveComing -= begun;
        }
    }

    protected override void Update()
    {
        if (lingerLeft < 0f)
        {
            return;
        }

        lingerLeft -= Clock.DeltaTime;
        if (lingerLeft < 0f)
        {
            content?.SetActive(false);
        }
    }

    private void WaveBegun(int wave)
    {
        // 0 is the level's start: whatever was on show belongs to an earlier level.
        if (wave == 0)
        {
            lingerLeft = -1f;
            content?.SetActive(false);
            PrepareTexts();
        }
        else if (wave - 1 == shownWave)
        {
            lingerLeft = LingerSeconds;
        }
    }

    private void Show(int wave)
    {
        var level = GameplayManager.Instance?.CurrentLevel;
        if (spawner is null || level is null || content is null)
        {
            return;
        }

        shownWave = wave;
        lingerLeft = -1f;
        Count(spawner.PlannedKinds);
        var boss = level.GetWave(wave).Type == LevelsConfigBase.WaveType.Boss;
        if (titleLabel is not null)
        {
            titleLabel.Value = titles.Get(wave + 1, level.WavesCount);
        }

        bossLabel?.SceneObject.SetActive(boss);
        if (bossLabel is not null)
        {
            bossLabel.Value = BossText;
        }

        for (var i = 0; i < slots.Length; i++)
        {
            var shown = i < KindCount;
            slots[i]?.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            if (slotIcons[i] is { } icon)
            {
                icon.Color = TintOf(kinds[i]);
            }

            if (slotCounts[i] is { } label)
            {
                label.Value = CountText(kinds[i], counts[i]);
            }

            // The shown kinds sit centred in the strip.
            if (slots[i]?.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = new Vector2((i - (KindCount - 1) * 0.5f) * slotSpacing, rect.AnchoredPosition.Y);
            }
        }

        content.SetActive(true);
    }

    private void PrepareTexts()
    {
        if (GameplayManager.Instance?.CurrentLevel is not { } level)
        {
            return;
        }

        titles.Prepare(level.WavesCount);
        for (var w = 0; w < level.WavesCount; w++)
        {
            var most = level.GetWaveSpawnCount(w);
            var enemies = level.GetWave(w).Enemy;
            for (var e = 0; e < enemies.Length; e++)
            {
                for (var n = 1; n <= most; n++)
                {
                    _ = CountText(enemies[e], n);
                }
            }
        }
    }

    private string CountText(EnemyConfigBase.EnemyType kind, int count)
    {
        var k = (int)kind;
        if (k < 0 || k >= countTexts.Length || count < 0)
        {
            return FormatCount(kind, count);
        }

        var row = countTexts[k];
        if (row is null || row.Length <= count)
        {
            var grown = new string?[Math.Max(count + 1, (row?.Length ?? 0) * 2)];
            row?.CopyTo(grown, 0);
            countTexts[k] = row = grown;
        }

        return row[count] ??= FormatCount(kind, count);
    }

    private static string FormatCount(EnemyConfigBase.EnemyType kind, int count) =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1}", count, NameOf(kind, count));

    private void Count(System.Collections.Generic.IReadOnlyList<EnemyConfigBase.EnemyType> planned)
    {
        KindCount = 0;
        for (var n = 0; n < planned.Count; n++)
        {
            var k = 0;
            while (k < KindCount && kinds[k] != planned[n])
            {
                k++;
            }

            if (k == KindCount)
            {
                if (KindCount == kinds.Length)
                {
                    continue;
                }

                kinds[k] = planned[n];
                counts[k] = 0;
                KindCount++;
            }

            counts[k]++;
        }
    }
}
