using Swarmline.Game.Services;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>
/// Plays without the menu: starts the current level as the scene starts (unless a launch jump
/// started one already), with the in-game music,
/// and once a level is won or lost starts the next one (or the same again) after a short look at
/// the outcome.
/// </summary>
public sealed class LevelLauncher : Component
{
    /// <summary>Seconds of real time between the end of a level and the start of the next.</summary>
    public float nextLevelDelay = 4f;

    private float sinceEnd;

    protected override void Start()
    {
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

        sinceEnd += Clock.UnscaledDeltaTime;
        if (sinceEnd >= nextLevelDelay)
        {
            sinceEnd = 0f;
            game.StartLevel();
        }
    }
}
