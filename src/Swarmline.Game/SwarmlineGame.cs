using Swarmline.Game.Content;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Cards;
using Swarmline.Game.Content.Fx;
using Swarmline.Game.Content.Interface;
using Swarmline.Game.Content.Progression;
using Swarmline.Game.Content.Scene;
using Swarmline.Game.Content.Sounds;
using Swarmline.Game.Autoplay;
using Swarmline.Game.Content.Turrets;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Hosting;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game;

/// <summary>The game as the host runs it: registers what content needs, then loads the battle scene.</summary>
public sealed class SwarmlineGame : IGame
{
    // Routines and tweens the heaviest battles run at once (every pooled shot and number has a
    // lifetime routine, every hit a flash): made at boot, so no battle makes them on its peaks.
    private const int ReservedRoutines = 4096;
    private const int ReservedTweens = 2048;

    /// <summary>Level index to start at launch; it becomes the saved count of completed levels. None waits for the player.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Wave, from 1, the level started at launch begins with.</summary>
    public int? StartWave { get; init; }

    /// <summary>A menu tab or a window to open once the interface has settled.</summary>
    public LaunchView Show { get; init; }

    /// <summary>Stand one turret of every kind on the grid at the level start, at mixed merge levels.</summary>
    public bool Lineup { get; init; }

    /// <summary>With <see cref="Lineup"/>, the lineup's turrets also carry the reactive and ricochet boosters.</summary>
    public bool BoostedLineup { get; init; }

    /// <summary>The booster stage instead of the level's waves (see <see cref="BoosterShowcase"/>).</summary>
    public bool Showcase { get; init; }

    /// <summary>Run the guided first level when the save says it was never completed.</summary>
    public bool Tutorial { get; init; }

    /// <summary>With <see cref="Tutorial"/>, the built-in tutorial player plays up to this step of the script (from 1) and ends the application there; 0 never stops.</summary>
    public int TutorialStopStep { get; init; }

    /// <summary>The built-in player plays (see <see cref="Autoplayer"/>), starting its levels from the menu.</summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>, end the application after this many finished levels; 0 plays on.</summary>
    public int AutoplayLevels { get; init; }

    /// <summary>With <see cref="Autoplay"/>, receives one line per finished level.</summary>
    public System.Action<string>? AutoplayReport { get; init; }

    /// <summary>F1 opens the debug options panel over the game.</summary>
    public bool Debug { get; init; }

    /// <summary>Where analytics looks for its configuration and how its sender waits; the defaults unless set.</summary>
    public AnalyticsSetup? Analytics { get; init; }

    private bool launched;

    public void Boot(World world)
    {
        // Synthesis is the longest part of start-up and needs nothing else: it runs beside the rest.
        SoundClips.Prepare();
        world.ReserveRoutines(ReservedRoutines);
        TweenRunner.Of(world).Reserve(ReservedTweens);
        GameLayers.Register();
        ConfigKinds.Register(world.Resources);
        TurretTemplates.Register(world.Resources);
        TurretCatalogue.Register(world.Resources);
        ProjectileTemplates.Register(world.Resources);
        CardTemplates.Register(world.Resources);
        CardIcons.Register();
        LotteryTemplates.Register(world.Resources);
        UiNumberTemplates.Register(world.Resources);
        ProgressionTemplates.Register(world.Resources);
        AudioTemplates.Register(world.Resources, TurretCatalogue.Sounds());
        FieldContent.Register(world);
        AudioManagerActivator.Activate();
        AnalyticsServiceActivator.Activate(Analytics);
        AnalyticsInitializer.Init();
        if (StartLevel is { } level)
        {
            Saves.Data.GameLevel = level;
        }

        world.GetOrCreate<FirstScene>().Build = BuildFirstScene;
        world.LoadScene(BuildFirstScene);
        DebugOptions.OnStartup();
        if (Debug)
        {
            DebugPanel.Create(world);
        }

        if (Autoplay)
        {
            var player = world.CreateObject("[Autoplayer]").AddComponent<Autoplayer>();
            player.levelsToPlay = AutoplayLevels;
            player.Report = AutoplayReport;
        }
    }

    // The battle scene with what comes with it: the tutorial (it removes itself once done), the launch jump on the first load only, then on every load the lineup and the showcase.
    private void BuildFirstScene(World world)
    {
        BattleScene.Build(world);
        if (Tutorial && world.FindObjectOfType<Platform.UI.Canvas>() is { } interfaceRoot)
        {
            TutorialTemplates.Build(interfaceRoot.SceneObject);
            if (Autoplay || TutorialStopStep > 0)
            {
                world.CreateObject("[TutorialPlayer]").AddComponent<TutorialPlayer>().stopAtStep = TutorialStopStep;
            }
        }

        if (!launched && (StartLevel is not null || StartWave is not null || Show != LaunchView.None))
        {
            world.CreateObject("[LaunchJump]").AddComponent(new LaunchJump
            {
                firstWave = (StartWave ?? 1) - 1,
                startLevel = StartLevel is not null || StartWave is not null,
                view = Show,
            });
        }

        launched = true;
        if (Lineup)
        {
            world.CreateObject("[Lineup]").AddComponent<TurretLineup>().boosted = BoostedLineup;
        }

        if (Show is LaunchView.MergePreview or LaunchView.BoostPreview)
        {
            world.CreateObject("[DropPreviewStage]").AddComponent<DropPreviewStage>().booster = Show == LaunchView.BoostPreview;
        }

        if (Showcase)
        {
            world.CreateObject("[Showcase]").AddComponent<BoosterShowcase>();
        }
    }
}
