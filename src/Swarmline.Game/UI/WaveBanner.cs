using System;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Flow;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.UI;

/// <summary>
/// Announces each wave as it begins with a banner across the field ("Wave 3/5"); a boss wave gets
/// a stronger one, red, larger and longer, that pulses while it shows. It runs on game time, so
/// it waits with the game while the lottery is open.
/// </summary>
public sealed class WaveBanner : Component
{
    public const string BossTitle = "BOSS WAVE";

    /// <summary>Seconds of the banner's pop in, its hold and its fade, for a common and a boss wave.</summary>
    public const float PopSeconds = 0.25f;

    public const float HoldSeconds = 1.1f;

    public const float BossHoldSeconds = 2.2f;

    public const float FadeSeconds = 0.4f;

    public CanvasGroup? group;

    /// <summary>The panel that pops; its scale animates.</summary>
    public RectTransform? panel;

    public Image? back;

    public Text? title;

    public Text? subtitle;

    public Color WaveColor = Color.FromHex("#FFD166");

    public Color BossColor = Color.FromHex("#FF6B5B");

    public Color BackColor = Color.FromHex("#141A24").WithAlpha(0.82f);

    public Color BossBackColor = Color.FromHex("#1E0707").WithAlpha(0.88f);

    private readonly WaveNumberTexts counts = new("Wave {0}/{1}");
    private EnemySpawner? spawner;
    private Action<int>? onWave;
    private float elapsed = float.MaxValue;
    private float hold;
    private bool boss;

    /// <summary>True while a banner is on screen.</summary>
    public bool Showing => elapsed < PopSeconds + hold + FadeSeconds;

    /// <summary>Whether the banner on screen (or the last one) announced a boss wave.</summary>
    public bool IsBoss => boss;

    /// <summary>Shows the banner for the one-based wave <paramref name="wave"/> of <paramref name="waves"/>.</summary>
    public void Show(int wave, int waves, bool bossWave)
    {
        boss = bossWave;
        hold = bossWave ? BossHoldSeconds : HoldSeconds;
        elapsed = 0f;
        var count = counts.Get(wave, waves);
        if (title is not null)
        {
            title.Value = bossWave ? BossTitle : count;
            title.Color = bossWave ? BossColor : WaveColor;
            title.FontSize = bossWave ? 92f : 76f;
        }

        if (subtitle is not null)
        {
            subtitle.Value = bossWave ? count : string.Empty;
        }

        if (back is not null)
        {
            back.Color = bossWave ? BossBackColor : BackColor;
        }

        Apply();
    }

    protected override void Start()
    {
        spawner = EnemiesManager.Instance?.Spawner;
        if (spawner is not null)
        {
            spawner.OnNewWaveComing += onWave ??= Announce;
        }

        // The level may have begun before this banner started listening.
        if (GameplayManager.Instance?.CurrentLevel is { } level)
        {
            counts.Prepare(level.WavesCount);
        }

        Apply();
    }

    protected override void OnDestroy()
    {
        if (spawner is not null && onWave is not null)
        {
            spawner.OnNewWaveComing -= onWave;
        }
    }

    protected override void Update()
    {
        if (!Showing)
        {
            return;
        }

        elapsed += Clock.DeltaTime;
        Apply();
    }

    private void Announce(int wave)
    {
        var level = GameplayManager.Instance?.CurrentLevel;
        if (level is not null)
        {
            counts.Prepare(level.WavesCount);
        }

        if (wave < 1 || level is null || wave > level.WavesCount)
        {
            return;
        }

        Show(wave, level.WavesCount, level.GetWave(wave - 1).Type == LevelsConfigBase.WaveType.Boss);
    }

    private void Apply()
    {
        var alpha = 0f;
        var scale = 1f;
        if (Showing)
        {
            if (elapsed < PopSeconds)
            {
                var t = elapsed / PopSeconds;
                alpha = t;
                scale = 0.6f + 0.4f * BackOut(t);
            }
            else if (elapsed < PopSeconds + hold)
            {
                alpha = 1f;
                scale = boss ? 1f + 0.05f * MathF.Sin((elapsed - PopSeconds) * 9f) : 1f;
            }
            else
            {
                alpha = 1f - MathUtil.Clamp01((elapsed - PopSeconds - hold) / FadeSeconds);
            }
        }

        if (group is not null)
        {
            group.Alpha = alpha;
        }

        if (panel is not null)
        {
            panel.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    // Overshoots a little past 1 before settling, like a stamp.
    private static float BackOut(float t)
    {
        const float s = 1.70158f;
        var u = t - 1f;
        return 1f + u * u * ((s + 1f) * u + s);
    }
}
