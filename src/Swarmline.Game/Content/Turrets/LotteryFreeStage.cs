using Swarmline.Game.Flow;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// Base of the launch stages that set the field up themselves: each hears every level start and
/// keeps the card lottery put away, so what it stands on the grid fights on its own.
/// </summary>
public abstract class LotteryFreeStage : Component
{
    private GameManager? game;

    protected override void Awake()
    {
        game = GameManager.Instance;
        if (game is not null)
        {
            game.OnLevelStarted += LevelStarted;
        }
    }

    protected override void OnDestroy()
    {
        if (game is not null)
        {
            game.OnLevelStarted -= LevelStarted;
        }
    }

    protected override void Update()
    {
        var lottery = UI.Interface.Instance?.Windows.CardsLottery;
        if (lottery is not null && lottery.Opened)
        {
            lottery.Hide();
            lottery.CurrentCardButton = null;
            game?.SetPause(false);
        }
    }

    /// <summary>Sets the stage up for the level that has just started.</summary>
    protected abstract void LevelStarted();
}
