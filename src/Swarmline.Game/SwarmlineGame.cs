using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Content;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;

namespace Swarmline.Game;

/// <summary>The game as the host runs it: registers what content needs, then loads the battle scene.</summary>
public sealed class SwarmlineGame : IGame
{
    /// <summary>Start the current level at launch and deal the hand its cards, for playing without the menu and the lottery.</summary>
    public bool QuickPlay { get; init; }

    /// <summary>Level index to start at launch; it becomes the saved count of completed levels. None waits for the player.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Wave, from 1, the level started at launch begins with.</summary>
    public int? StartWave { get; init; }

    /// <summary>Stand one turret of every kind on the grid at the level start, at mixed merge levels.</summary>
    public bool Lineup { get; init; }

    public void Boot(World world)
    {
        ConfigKinds.Register(world.Resources);
        TurretTemplates.Register(world.Resources);
        ProjectileTemplates.Register(world.Resources);
        CardTemplates.Register(world.Resources);
        CardIcons.Register();
        UiNumberTemplates.Register(world.Resources);
        AudioTemplates.Register(world.Resources);
        FieldContent.Register(world);
        AudioManagerActivator.Activate();
        if (StartLevel is { } level)
        {
            Saves.Data.GameLevel = level;
        }

        world.LoadScene(BattleScene.Build);
        if (StartLevel is not null || StartWave is not null)
        {
            world.CreateObject("[LaunchJump]").AddComponent<LaunchJump>().firstWave = (StartWave ?? 1) - 1;
        }

        if (QuickPlay)
        {
            var launch = world.CreateObject("[QuickPlay]");
            launch.AddComponent<HandDealer>();
            var launcher = launch.AddComponent<LevelLauncher>();
            if (world.FindObjectOfType<Platform.UI.Canvas>() is { } canvas)
            {
                launcher.banner = HandTemplates.Banner(canvas.SceneObject);
            }
        }

        if (Lineup)
        {
            world.CreateObject("[Lineup]").AddComponent<TurretLineup>();
        }
    }
}
