using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.UI;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>
/// The launch options' jump: starts a level as soon as the battle scene has started, at a chosen
/// wave, and opens a menu tab or a window once the interface has settled.
/// </summary>
public sealed class LaunchJump : Component
{
    /// <summary>Real seconds the interface gets to finish its transitions before the view opens.</summary>
    public const float SettleSeconds = 0.8f;

    /// <summary>Real seconds a level is played before its report opens.</summary>
    public const float ReportAfterSeconds = 25f;

    /// <summary>Turret cards the hand view deals.</summary>
    public const int HandCards = 4;

    /// <summary>Zero-based wave the level begins with.</summary>
    public int firstWave;

    /// <summary>Start a level at once.</summary>
    public bool startLevel;

    public LaunchView view;

    private float waited;

    protected override void Start()
    {
        if (GameplayManager.Instance?.EnemiesManager?.Spawner is { } spawner)
        {
            spawner.firstWave = firstWave;
        }

        if (startLevel || view is LaunchView.LevelComplete or LaunchView.LevelFailed or LaunchView.MergePreview or LaunchView.BoostPreview or LaunchView.CompleteReport or LaunchView.FailedReport or LaunchView.Hand)
        {
            GameManager.Instance?.StartLevel();
        }

        if (view == LaunchView.None)
        {
            World.Destroy(SceneObject);
        }
    }

    protected override void Update()
    {
        waited += Clock.UnscaledDeltaTime;
        if (waited < (view is LaunchView.CompleteReport or LaunchView.FailedReport ? ReportAfterSeconds : SettleSeconds))
        {
            return;
        }

        Open(view);
        World.Destroy(SceneObject);
    }

    private static void Open(LaunchView view)
    {
        var ui = Interface.Instance;
        var menu = ui?.Menu;
        switch (view)
        {
            case LaunchView.BattleTab:
            case LaunchView.TowersTab:
            case LaunchView.ShopTab:
            case LaunchView.BoostersTab:
            case LaunchView.StationTab:
                menu?.SelectTab((MenuView.TabType)(view - LaunchView.BattleTab));
                break;
            case LaunchView.UpgradeTower:
                menu?.SelectTab(MenuView.TabType.TowersUpgrade);
                if (CardsConfig.Instance?.TurretCards is [TurretCardConfigBase first, ..])
                {
                    ui?.Windows.UpgradeTower?.Show(first);
                }

                break;
            case LaunchView.Settings:
                // Over a level the settings pause it, as the HUD's settings button does.
                ui?.Windows.Settings?.Show();
                if (!(menu?.InFront ?? false))
                {
                    GameManager.Instance?.SetPause(true);
                }

                break;
            case LaunchView.Quit:
                ui?.Windows.Quit?.Show();
                break;
            case LaunchView.LevelComplete:
                // As the debug option does: the level counts as won and its window opens over a cleared field.
                ClearField(ui);
                Saves.Data.GameLevel++;
                ui?.Windows.LevelComplete?.Show();
                break;
            case LaunchView.LevelFailed:
                ClearField(ui);
                FailStation();
                break;
            case LaunchView.CompleteReport:
                ClearField(ui);
                Saves.Data.GameLevel++;
                ui?.Windows.LevelComplete?.Show();
                ui?.Windows.LevelComplete?.OpenDetails();
                break;
            case LaunchView.FailedReport:
                ClearField(ui);
                FailStation();
                ui?.Windows.LevelFailed?.Show();
                ui?.Windows.LevelFailed?.OpenDetails();
                break;
            case LaunchView.Hand:
                ui?.Windows.CardsLottery?.Hide();
                GameManager.Instance?.SetPause(false);
                DealHand();
                break;
        }
    }

    // Different turret kinds in the free slots, so one look shows several stat blocks side by side.
    private static void DealHand()
    {
        var roster = GameplayManager.Instance?.CardsRoster;
        var cards = CardsConfig.Instance?.TurretCards;
        if (roster is null || cards is null)
        {
            return;
        }

        for (var i = 0; i < cards.Length && i < HandCards && roster.FirstFreeSlot is { } slot; i++)
        {
            slot.SetUpCard(cards[i]);
        }
    }

    // Through a killing bite, not Die(), so the station's bar reads empty as it does after a real loss.
    private static void FailStation()
    {
        if (GameplayManager.Instance?.Station is { } station)
        {
            station.TakeDamage(station.Hp + 1f, null);
        }
    }

    private static void ClearField(Interface? ui)
    {
        ui?.Windows.CardsLottery?.Hide();
        GameManager.Instance?.SetPause(false);
        GameplayManager.Instance?.EnemiesManager?.ResetEnemies();
    }
}
