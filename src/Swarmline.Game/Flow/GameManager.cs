using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Swarmline.Game.Config;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Flow;

/// <summary>
/// The state of the current game: whether a level runs, is completed or failed, pause and game
/// speed (the only writer of the clock's time scale), and which level of which location is next.
/// Every button of the interface that changes the game enters here.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public const int LocationsCount = 5;
    public const int LevelsPerLocation = 5;

    private readonly List<AudioSource> turretSounds = new();

    /// <summary>World units a screen ray reaches.</summary>
    public const float RayLength = 100f;

    private static readonly LayerMask GroundMask = GameLayers.Mask(GameLayers.Ground);

    /// <summary>Set and cleared by the tutorial while it runs.</summary>
    public bool IsTutorial;

    /// <summary>Menu and HUD transitions switch at once instead of animating.</summary>
    public bool SkipUiAnimations;

    /// <summary>Killed enemies pay no coins.</summary>
    public bool BlockCoinsOnKill;

    public Colors ColorPresets = new();

    /// <summary>The cycle of the speed button; the first entry is normal speed.</summary>
    public float[] speedMultipliers = { 1f, 1.25f, 1.5f };

    private int speedChangeCount;
    private bool isLevelFailed;

    /// <summary>Raised at the end of <see cref="StartGameplay"/>.</summary>
    public event Action? OnLevelStarted;

    /// <summary>The scene's main camera, taken on creation; every screen-point operation uses it.</summary>
    public Camera? MainCamera { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>From the death of the level's last enemy until the next reset.</summary>
    public bool IsLevelCompleted { get; private set; }

    /// <summary>From the station's destruction until the next reset; set by the station. Failing saves the progress, as winning does.</summary>
    public bool IsLevelFailed
    {
        get => isLevelFailed;
        set
        {
            var failed = value && !isLevelFailed;
            isLevelFailed = value;
            if (failed)
            {
                SayLevelEnd("Level failed");
                Saves.Save();
            }
        }
    }

    /// <summary>Index of the level started last, for what is said about it once it has ended.</summary>
    public int PlayedLvlIndex { get; private set; }

    public float CurrentSpeedMult { get; private set; } = 1f;

    /// <summary>The seed of the level being played.</summary>
    public LevelSeed Seed => World.GetOrCreate<LevelSeed>();

    public GameplayManager? gameplayManager => GameplayManager.Instance;

    /// <summary>Levels of the game; after the last the sequence starts again at the first.</summary>
    public const int TotalLevels = LocationsCount * LevelsPerLocation;

    /// <summary>The saved count of completed levels, wrapped after the last level.</summary>
    public int CurrentLvlIndex
    {
        get
        {
            var index = Saves.Data.GameLevel % TotalLevels;
            return index < 0 ? index + TotalLevels : index;
        }
    }

    public int CurrentLvlOnLocation => CurrentLvlIndex % LevelsPerLocation;

    public int CurrentLocationIndex => CurrentLvlIndex / LevelsPerLocation;

    protected override void Awake()
    {
        MainCamera = Camera.MainOf(World);
        Clock.TargetFrameRate = 60;
    }

    protected override void Start()
    {
        var gameplay = gameplayManager;
        gameplay?.LocationManager?.LoadCurrentLevel();
        if (gameplay?.EnemiesManager is { } enemies)
        {
            enemies.OnEnemyRemoved += TryToCompleteLevel;
        }
    }

    protected override void OnDestroy()
    {
        if (gameplayManager?.EnemiesManager is { } enemies)
        {
            enemies.OnEnemyRemoved -= TryToCompleteLevel;
        }
    }

    /// <summary>The menu's start button, the continue and restart buttons of the result windows.</summary>
    public void StartLevel()
    {
        ResetGame();
        StartGameplay();
    }

    /// <summary>The level just played again, with its own seed or a new one.</summary>
    public void RetryLevel(bool sameSeed)
    {
        if (sameSeed)
        {
            Seed.KeepForNextLevel(Seed.Value);
        }

        StartLevel();
    }

    public void StartGameplay()
    {
        ShowPlayInterface(true);
        IsLevelCompleted = false;
        IsLevelFailed = false;
        PlayedLvlIndex = CurrentLvlIndex;
        Seed.Begin(World.Random);
        var gameplay = gameplayManager;
        gameplay?.LocationManager?.FollowCurrentLevel();
        gameplay?.SetUpLevel();
        if (!IsTutorial)
        {
            gameplay?.EnemiesManager?.StartSpawnEnemies(0f);
        }

        OnLevelStarted?.Invoke();
        AnalyticsEvents.SendLevelStarted(Saves.Data.GameLevel);
    }

    /// <summary>Clears the level: flags, pause, enemies, the grid, pooled objects, the hand and the lottery's slots.</summary>
    public void ResetGame()
    {
        IsLevelCompleted = false;
        IsLevelFailed = false;
        SetPause(false);
        var gameplay = gameplayManager;
        gameplay?.EnemiesManager?.ResetEnemies();
        gameplay?.GridManager?.ResetGrid();
        gameplay?.ObjectsPool?.BackEverythingToPool();
        gameplay?.CardsRoster?.ClearRoster();
        Interface.Instance?.Windows.CardsLottery?.ForgetDraws();
    }

    /// <summary>Back to the menu: the level is cleared and the speed returns to normal.</summary>
    public void StopGameplay()
    {
        ResetGame();
        ShowPlayInterface(false);
        NullifySpeedUp();
    }

    /// <summary>Completes the level, once, when exactly its total of enemies has died, unless it was lost; the progress is saved.</summary>
    public void TryToCompleteLevel(int diedEnemies)
    {
        if (IsLevelFailed || IsLevelCompleted)
        {
            return;
        }

        var level = gameplayManager?.CurrentLevel;
        if (level is null || diedEnemies != level.TotalEnemiesAmount)
        {
            return;
        }

        IsLevelCompleted = true;
        Saves.Data.GameLevel++;
        SayLevelEnd("Level complete");

        // Saved once the window has paid the level's crystals.
        Interface.Instance?.Windows.LevelComplete?.Show();
        Saves.Save();
    }

    // One line in the log for each level that ends, naming the level played.
    private void SayLevelEnd(string outcome) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[Level] {0} (level index {1}, frame {2})", outcome, PlayedLvlIndex, Clock.FrameCount));

    // Playing hides the menu and both result windows and shows the HUD; stopping shows the menu again and hides the HUD.
    private static void ShowPlayInterface(bool playing)
    {
        if (Interface.Instance is not { } ui)
        {
            return;
        }

        if (playing)
        {
            ui.Menu?.Hide();
        }
        else
        {
            ui.Menu?.Show();
        }

        ui.Windows.LevelFailed?.Hide();
        ui.Windows.LevelComplete?.Hide();
        if (playing)
        {
            ui.Gameplay?.Show();
        }
        else
        {
            ui.Gameplay?.Hide();
        }
    }

    /// <summary>Pausing sets the time scale to 0; resuming restores the current speed.</summary>
    public void SetPause(bool pause)
    {
        IsPaused = pause;
        Clock.TimeScale = pause ? 0f : CurrentSpeedMult;
        if (gameplayManager?.GridManager is not { } grid)
        {
            return;
        }

        // Looping turret sounds fall silent with the game.
        foreach (var (_, turret) in grid.OccupiedCells)
        {
            turretSounds.Clear();
            turret.GetComponentsInChildren(turretSounds, includeInactive: true);
            for (var i = 0; i < turretSounds.Count; i++)
            {
                turretSounds[i].Enabled = !pause;
            }
        }

        turretSounds.Clear();
    }

    public void SwitchPause() => SetPause(!IsPaused);

    /// <summary>Steps to the next speed of the cycle; while paused it takes effect on resume.</summary>
    public void SpeedUp()
    {
        if (speedMultipliers.Length == 0)
        {
            Log.Warning("[GameManager] No speed multipliers set");
            return;
        }

        speedChangeCount++;
        CurrentSpeedMult = speedMultipliers[speedChangeCount % speedMultipliers.Length];
        if (!IsPaused)
        {
            Clock.TimeScale = CurrentSpeedMult;
        }
    }

    public void NullifySpeedUp()
    {
        speedChangeCount = 0;
        CurrentSpeedMult = 1f;
        if (!IsPaused)
        {
            Clock.TimeScale = 1f;
        }
    }

    /// <summary>The point of the ground under a screen point (pixels; depth ignored), or zero when the ray misses it.</summary>
    public Vector3 GetGroundPoint(Vector3 screenPoint)
    {
        var (hit, info) = CastRayOnClick(screenPoint, GroundMask);
        return hit ? info.Point : Vector3.Zero;
    }

    /// <summary>A ray from the main camera through a screen point against <paramref name="layerMask"/>; an all-zero record on a miss.</summary>
    public (bool hit, RaycastHit info) CastRayOnClick(Vector3 screenPoint, LayerMask layerMask)
    {
        if (MainCamera is null)
        {
            return (false, default);
        }

        var ray = MainCamera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        return Physics.Raycast(ray, out var info, RayLength, layerMask) ? (true, info) : (false, default);
    }

    /// <summary>From <paramref name="target"/> to the main camera, not normalised.</summary>
    public Vector3 DirToCamera(Vector3 target) => (MainCamera?.Transform.Position ?? Vector3.Zero) - target;
}
