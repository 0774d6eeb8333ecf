using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Enemies;
using Swarmline.Game.Grid;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>
/// The hub of the battle scene: the scene's managers, a private copy of the level being played and
/// the level's experience bar, which coins fill and which opens the card lottery when full.
/// </summary>
public sealed class GameplayManager : Singleton<GameplayManager>
{
    public ObjectPool? ObjectsPool;

    public EnemiesManager? EnemiesManager;

    public LocationManager? LocationManager;

    public GridManager? GridManager;

    public CardsRoster? CardsRoster;

    /// <summary>The turret last tapped (the turret popup reads it).</summary>
    public TurretBase? LastClickedTurret;

    /// <summary>The card object being dragged or gliding, or none; turret taps are ignored while it is set.</summary>
    public CardPrefabBase? PickedCardPrefab;

    public Station? Station;

    public UiNumbersManager? UiNumbersManager;

    /// <summary>Layers hit by the tap ray that selects a turret.</summary>
    public LayerMask TurretLayers = GameLayers.Mask(GameLayers.Turret, GameLayers.Stealth);

    private int _expReachedCount;

    /// <summary>This level's own copy of its data; none before the first level starts.</summary>
    public LevelsConfigBase? CurrentLevel { get; internal set; }

    /// <summary>Coins gathered towards the current bar.</summary>
    public float LocalExp { get; private set; }

    /// <summary>Coins that fill the current bar.</summary>
    public float TargetExp { get; private set; }

    /// <summary>Bars filled in this level.</summary>
    public int ExpReachedCount => _expReachedCount;

    /// <summary>Share of the level's enemies that died, 0 to 1.</summary>
    public float LevelProgression
    {
        get
        {
            var total = CurrentLevel?.TotalEnemiesAmount ?? 0;
            if (total <= 0 || EnemiesManager is null)
            {
                return 0f;
            }

            return EnemiesManager.DiedEnemies.Count / (float)total;
        }
    }

    protected override void Awake() => CurrencyManager.OnCurrencyAdd += OnCurrencyAdd;

    protected override void OnDestroy() => CurrencyManager.OnCurrencyAdd -= OnCurrencyAdd;

    /// <summary>Copies the current level's data, empties the experience bar and the coins, and refills the station.</summary>
    public void SetUpLevel()
    {
        var gameManager = GameManager.Instance;
        var index = gameManager?.CurrentLvlIndex ?? 0;
        CurrentLevel = LevelsConfig.Instance?.GetLevelData(index)?.Copy();
        if (CurrentLevel is null)
        {
            Log.Error($"[GameplayManager] No level data for level {index}");
        }

        LocalExp = 0f;
        TargetExp = CurrentLevel?.BasicExpValue ?? LevelsConfigBase.DefaultBasicExpValue;
        ExpBar?.UpdateTargetValue(0f);
        _expReachedCount = 0;
        CurrencyManager.Coins.Reset();
        Station?.SetUpLevel(CurrentLevel);
    }

    /// <summary>
    /// Pauses the game and opens the card lottery for the first free hand slot; with a full hand
    /// the lottery offers boosters only and no slot is reserved.
    /// </summary>
    public void OpenLoteryForFirstFreeCard()
    {
        var lottery = Interface.Instance?.Windows.CardsLottery;
        if (lottery is null)
        {
            Log.Warning("[GameplayManager] No card lottery to open");
            return;
        }

        // A card still flying from the last lottery lands first, so that its slot counts as taken.
        lottery.LandTakenCard();
        var slot = CardsRoster?.FirstFreeSlot;
        AudioManager.Instance?.PlaySound(AudioManager.SoundType.UIOpenWindow);
        GameManager.Instance?.SetPause(true);
        lottery.Show();
        if (slot is not null)
        {
            lottery.CurrentCardButton = slot;
        }
        else
        {
            lottery.SetUpCards(CardsConfig.RandomizeType.OnlyBoosters);
        }
    }

    /// <summary>Called when a turret is destroyed; it changes nothing, since only the station loses a level.</summary>
    public void CheckLevelFailed()
    {
    }

    /// <summary>Coins earned in the level are experience; each full bar opens the lottery, the excess is dropped.</summary>
    private void OnCurrencyAdd(CurrencyManager.CurrencyType kind, int amount)
    {
        if (kind != CurrencyManager.CurrencyType.Coins)
        {
            return;
        }

        var gameManager = GameManager.Instance;
        if (gameManager is not null && (gameManager.IsLevelCompleted || gameManager.IsLevelFailed))
        {
            return;
        }

        LocalExp += amount;
        if (LocalExp >= TargetExp)
        {
            LocalExp = 0f;
            TargetExp += _expReachedCount < 2 ? 5f : 10f;
            _expReachedCount++;
            OpenLoteryForFirstFreeCard();
        }

        ExpBar?.UpdateTargetValue(LocalExp);
    }

    private static ExpProgressionBar? ExpBar => Interface.Instance?.Gameplay?.expProgressionBar;
}
