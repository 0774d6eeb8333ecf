using System.Globalization;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.UI;

namespace Swarmline.Game.Flow;

/// <summary>
/// Plays without the menu: starts the current level as the scene starts (unless a launch jump
/// started one already), with the in-game music; once a level is won or lost it says so on the
/// banner and starts the next one (or the same again) after a short look at the outcome.
/// </summary>
public sealed class LevelLauncher : Component
{
    public const string CompletedText = "Level complete";

    public const string FailedText = "Level failed";

    /// <summary>Seconds of real time between the end of a level and the start of the next.</summary>
    public float nextLevelDelay = 5f;

    /// <summary>Shows the outcome while the next level waits, shown and hidden with its parent (its backdrop); may be absent.</summary>
    public Text? banner;

    private float sinceEnd;

    private SceneObject? BannerRoot => banner?.Transform.Parent?.SceneObject ?? banner?.SceneObject;

    protected override void Start()
    {
        BannerRoot?.SetActive(false);
        AudioManager.Instance?.PlayMusic(AudioManager.MusicType.Ingame);
        if (GameplayManager.Instance?.CurrentLevel is null)
        {
            GameManager.Instance?.StartLevel();
        }
    }

    protected override void Update()
    {
        var game = GameManager.Instance;
        if (game is null || (!game.IsLevelCompleted && !game.IsLevelFailed))
        {
            sinceEnd = 0f;
            return;
        }

        if (sinceEnd == 0f)
        {
            var outcome = game.IsLevelFailed ? FailedText : CompletedText;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Level] {0} (level index {1}, frame {2})", outcome, game.PlayedLvlIndex, Clock.FrameCount));
            if (banner is not null)
            {
                banner.Value = outcome;
                BannerRoot?.SetActive(true);
            }
        }

        sinceEnd += Clock.UnscaledDeltaTime;
        if (sinceEnd >= nextLevelDelay)
        {
            sinceEnd = 0f;
            BannerRoot?.SetActive(false);
            game.StartLevel();
        }
    }
}
