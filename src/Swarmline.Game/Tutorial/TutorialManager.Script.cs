using System.Numerics;
using Swarmline.Game.Cards;
using Swarmline.Game.Flow;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;

namespace Swarmline.Game.Tutorial;

public sealed partial class TutorialManager
{
    public const string GreetingText = "Commander, the swarm have overrun our frontline! They're closing in fast. Deploy defenses — this is our last stand!";

    /// <summary>Index in the grid's cell list of the cell the first turret goes to, next to the station.</summary>
    public const int FirstTurretCell = 11;

    public const string FarewellText = "Excellent! Thanks to you, we finally have a chance to fight back against the horde. Let’s show them what it means to be human!";

    /// <summary>The card the tutorial upgrades after the first level.</summary>
    public const string UpgradeCardId = "card_laser";

    public static readonly Vector2 TabHoleSize = new(300f, 300f);
    public static readonly Vector2 UpgradeItemHoleSize = new(400f, 450f);
    public static readonly Vector2 UpgradeButtonHoleSize = new(500f, 220f);

    /// <summary>Screen units the finger sits above the continue button's centre.</summary>
    public const float ContinueFingerRaise = 30f;

    public static readonly Vector2 CardHoleSize = new(250f, 350f);
    public static readonly Vector2 LotteryHoleSize = new(370f, 580f);
    public static readonly Vector2 LotteryWideHoleSize = new(850f, 450f);
    public static readonly Vector2 RollHoleSize = new(420f, 180f);

    /// <summary>Screen units the hole over the hand card sits above the card's centre.</summary>
    public const float CardHoleRaise = 10f;

    private static GameManager? Game => GameManager.Instance;

    private static GameplayManager? Gameplay => GameplayManager.Instance;

    private static CardsLotteryWindow? Lottery => Interface.Instance?.Windows.CardsLottery;

    private static MenuView? Menu => Interface.Instance?.Menu;

    private static CardButton? FirstCard
    {
        get
        {
            var buttons = Gameplay?.CardsRoster?.CardButtons;
            return buttons is { Count: > 0 } ? buttons[0] : null;
        }
    }

    private TurretBase? FirstTurret => AdditionalVariables.Get<TurretBase>(FirstTurretKey);

    private TurretBase? SecondTurret => AdditionalVariables.Get<TurretBase>(SecondTurretKey);

    private bool Tapped => World.Input.PointerPressed;

    // The fourteen steps, in the order they run; there is no way back and no skip.
    private void BuildScript()
    {
        steps.Clear();
        steps.Add(Greeting());
        steps.Add(FirstCardDealt());
        steps.Add(PlaceFirstTurret());
        steps.Add(LotteryOpens());
        steps.Add(SameTurretDealt());
        steps.Add(SecondCardDealt());
        steps.Add(Merge());
        steps.Add(PlayOutLevel());
        steps.Add(BackToMenu());
        steps.Add(MenuOpened());
        steps.Add(OpenUpgrades());
        steps.Add(SelectUpgradeCard());
        steps.Add(BuyUpgrade());
        steps.Add(Farewell());
    }
}
