using System.Collections.Generic;
using System.Collections;
using System.Numerics;
using System;
using System.Threading;
using Swarmline.Game.Combat;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Game.UI;
using Swarmline.Platform.Animation;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Enemies;

/// <summary>
/// The behaviour of every enemy insect. It walks towards the station, stops as soon as something
/// it attacks is within reach and hits everything within reach at a fixed cadence; when its hit
/// points are gone it dies, is counted for the level, bleeds, pays its killer and vanishes.
/// Health and speed follow the difficulty curves of the whole game and of the running level.
/// </summary>
public partial class EnemyCore : Component, IAttacker
{
    public const string MoveSpeedParameter = "MoveSpeed";

    /// <summary>Enemies walk along world -Z, from the spawner towards the station.</summary>
    public static readonly Vector3 WalkDirection = new(0f, 0f, -1f);

    // Metres of spare reach in the wider search, and a little less trusted for rounding. The search
    // covers what the bug bites and what stops its walk, so one empty result spares both searches.
    private const float ClearanceMargin = 1f;
    private const float ClearanceSlack = 1e-3f;

    // Half a microsecond, as the routine scheduler allows its game-time waits.
    private const double TimeSlack = 5e-7;

    private static readonly string[] TriggerNames = Enum.GetNames<AnimationType>();

    // The number of the last pass over the swarm handed out. Shared by every world, and the balance
    // report runs worlds on several threads: a lost update could hand a world a number its
    // enemies still hold, and the pass would skip them.
    private static int lastPass;

    /// <summary>The kind; designer data of the template.</summary>
    public EnemyConfigBase.EnemyType _myType = EnemyConfigBase.EnemyType.Mantis;

    /// <summary>What the enemy strikes: turrets and the station.</summary>
    public LayerMask attackLayerMask = GameLayers.Mask(GameLayers.Turret, GameLayers.Station);

    /// <summary>Current hit points.</summary>
    public float Health;

    /// <summary>Base walking speed in world units per second; status effects change it.</summary>
    public float MovementSpeed;

    /// <summary>Seconds between attacks; status effects change it.</summary>
    public float AttackDelay;

    private readonly List<Collider> inReach = new(8);
    private readonly List<Collider> nearby = new(16);

    // The last empty wider search around the bug: where, how far (metres), and what it saw.
    private Vector3 _clearCenter;
    private float _clearRadius = -1f;
    private int _clearChanges;
    private int _clearMask;
    private bool _isAttacking;

    // The change count of the searched layers as the walk read it this step; the bite right after
    // it reads the same, as the bug's own step changes none of them.
    private int? stepChanges;

    // Metres of the last walk step.
    private float stepLength;
    private CharacterMover? _controller;
    private PhysicsWorld? physics;

    // Game time of the next bite's search; until then the bug only walks (or stands).
    private double nextBite = double.NegativeInfinity;
    private bool biting;
    private SwarmPace? pace;
    private SwarmDepartures? departures;
    private Collider[] colliders = Array.Empty<Collider>();
    private Animator? _animator;
    private int moveSpeedSlot;
    private MeshRenderer? _meshRenderer;
    private CapsuleCollider? _myCollider;
    private Vector3 lastPosition;
    private float _lerpVelocity;
    private bool _propertiesSetUp;
    private bool routinesStarted;

    // Started by the engine (a boss's early start step does not count): the speed is measured from then on, as a late update would be.
    private bool started;

    /// <summary>Raised once when the enemy dies, then cleared.</summary>
    public event Action? OnDie;

    public EnemyConfigBase.EnemyType MyType => _myType;

    /// <summary>This enemy's own copy of its kind's stats; the boss upgrade changes it.</summary>
    public EnemyConfigBase Config { get; private set; } = new();

    /// <summary>Position change per second of game time, measured every frame.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsDead { get; private set; }

    public bool IsAttacking => _isAttacking;

    /// <summary>True once the boss upgrade ran.</summary>
    public bool IsBoss { get; private set; }

    public EnemyStatusController? StatusController { get; private set; }

    /// <summary>The damageable component every hit arrives through.</summary>
    public DamageableComponent? Damageable { get; private set; }

    public Animator? Animator => _animator;

    /// <summary>
    /// The last pass over the swarm (a flame's reach) that listed this enemy, so a pass lists it
    /// once for its two colliders without searching its list.
    /// </summary>
    internal int Pass { get; set; }

    /// <summary>
    /// The creation number of the collider a turret's scan last met this enemy by: scans list enemies
    /// in no set order, and equal distances go to the enemy met by the earlier made collider.
    /// </summary>
    internal long ScanKey { get; set; }

    /// <summary>The colliders of the enemy's own object, as found when it was made.</summary>
    internal Collider[] Colliders => colliders;

    /// <summary>Enemies react to nothing they kill.</summary>
    public virtual void OnKill(IAttacker killed)
    {
    }

    /// <summary>Enemies put no effects on what they hit.</summary>
    public virtual void ApplyEffectsOnTarget(IAttacker target)
    {
    }

    protected override void Awake()
    {
        _controller = GetComponent<CharacterMover>();
        pace = World.GetOrCreate<SwarmPace>();
        departures = World.GetOrCreate<SwarmDepartures>();
        var own = new List<Collider>(2);
        SceneObject.GetComponents(own);
        colliders = own.ToArray();
        _animator = GetComponentInChildren<Animator>(includeInactive: true);
        moveSpeedSlot = _animator?.FloatId(MoveSpeedParameter) ?? 0;
        _meshRenderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        _myCollider = GetComponent<CapsuleCollider>();
        StatusController = GetComponent<EnemyStatusController>();

        // A template may bring its own, tuned, damageable component.
        Damageable = GetComponent<DamageableComponent>() ?? SceneObject.AddComponent<DamageableComponent>();
        Damageable.OnDamageTaken += TakeDamage;

        var shared = EnemyConfig.Instance?.GetEnemyConfig(_myType);
        if (shared is null)
        {
            Log.Error($"[Enemy] No config for enemy type {_myType}");
        }

        Config = shared?.Copy() ?? new EnemyConfigBase { Type = _myType };
        MovementSpeed = Config.MoveSpeed;
        AttackDelay = Config.AttackDelay;
        lastPosition = Transform.Position;

        var r = Rng.Range(0.8f, 1f);
        Transform.LocalScale = new Vector3(0.9f * r);
    }

    protected override void Start()
    {
        started = true;
        RunStartStep();
    }

    protected override void OnEnable() => World.GetOrCreate<SwarmLook>().Add(this);

    // Turrets that remember this enemy learn here that it may have left play.
    protected override void OnDisable()
    {
        World.GetOrCreate<SwarmLook>().Remove(this);
        departures?.Add(this);
    }

    protected override void OnDestroy() => departures?.Add(this);

    /// <summary>
    /// Sets the health once and starts the movement and attack routines once. The spawner runs it
    /// early for a boss, right before the upgrade, and the engine runs it again before the first
    /// frame; that second run changes nothing, so a boss walks and attacks like any other enemy.
    /// </summary>
    public virtual void RunStartStep()
    {
        if (!_propertiesSetUp)
        {
            Health = Config.Health * GetHealthMult();
        }

        _propertiesSetUp = true;
        if (routinesStarted)
        {
            return;
        }

        routinesStarted = true;
        biting = true;
        nextBite = double.NegativeInfinity;
        StartRoutine(WalkAndBite());
    }

    /// <summary>Health factor: (0.6 + 0.4 g) + 0.3 p, with g the share of the game's 25 levels completed and p the level's progress.</summary>
    public static float GetHealthMult()
    {
        var (g, p) = DifficultyTerms();
        return 0.6f + 0.4f * g + 0.3f * p;
    }

    /// <summary>Walking speed factor: ((0.6 + 0.6 g) + 0.5 p) × 0.85; read every frame, so enemies speed up as the level's enemies die.</summary>
    public static float GetMoveSpeedMult()
    {
        var (g, p) = DifficultyTerms();
        return (0.6f + 0.6f * g + 0.5f * p) * 0.85f;
    }

    /// <summary>g = completed levels / <see cref="GameManager.TotalLevels"/> and p = the level's share of dead enemies, each limited to 0..1.</summary>
    internal static (float G, float P) DifficultyTerms()
    {
        var g = MathUtil.Clamp01(Saves.Data.GameLevel / (float)GameManager.TotalLevels);
        var p = MathUtil.Clamp01(GameplayManager.Instance?.LevelProgression ?? 0f);
        return (g, p);
    }

    /// <summary>A number for a new pass over the swarm, held by no enemy yet.</summary>
    internal static int NewPass() => Interlocked.Increment(ref lastPass);

    /// <summary>Whether <paramref name="list"/> holds <paramref name="enemy"/> itself, without an equality call per entry.</summary>
    internal static bool Holds(List<EnemyCore> list, EnemyCore enemy)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], enemy))
            {
                return true;
            }
        }

        return false;
    }

    public float GetAttackRadius() => _myCollider is null ? 0.1f : _myCollider.Radius * Transform.LocalScale.X + 0.1f;

    /// <summary>The point projectiles and effects aim at: the centre of the body capsule.</summary>
    public virtual Vector3 GetBodyCenter() => _myCollider is null ? Transform.Position : _myCollider.Bounds.Center;

    public void PlayAnimation(AnimationType animation)
    {
        if (_animator is null)
        {
            return;
        }

        for (var i = 0; i < TriggerNames.Length; i++)
        {
            _animator.ResetTrigger(TriggerNames[i]);
        }

        _animator.SetTrigger(TriggerNames[(int)animation]);
    }

    public void TakeDamage(float damage, IAttacker? sender)
    {
        if (IsDead)
        {
            return;
        }

        LevelStatsRecorder.Instance?.BugDamaged(sender, MathF.Min(damage, MathF.Max(Health, 0f)));
        Health -= damage;
        if (Health <= 0f)
        {
            Die(sender);
        }
    }

    /// <summary>Counted, heard, bled, credited to its killer, then deactivated; the body stays until the level reset.</summary>
    public virtual void Die(IAttacker? sender)
    {
        IsDead = true;
        var enemies = EnemiesManager.Instance;
        if (enemies is not null)
        {
            enemies.DiedEnemies.Add(this);
            enemies.RemoveEnemy(this);
        }

        AudioManager.Instance?.PlaySound(AudioManager.SoundType.BugDeath);
        OnDie?.Invoke();
        SpawnBlood();
        OnDie = null;
        LevelStatsRecorder.Instance?.BugKilled(sender);
        if (sender is not null)
        {
            sender.OnKill(this);
            AddCoins(sender);
        }

        SceneObject.SetActive(false);
    }

    public virtual void SpawnBlood()
    {
        var pool = GameplayManager.Instance?.ObjectsPool;
        var blood = pool?.GetFromPool(ObjectPool.PoolObjectType.EnemyBloodFx, GetBodyCenter());
        if (blood is not null)
        {
            blood.Transform.LocalScale = Transform.LocalScale;
        }
    }

    /// <summary>Turns the enemy into its boss form, on its own copy of the stats.</summary>
    public void UpgradeToBoss()
    {
        var boss = EnemyConfig.Instance?.GetBossConfig(_myType);
        if (boss is null)
        {
            Log.Error($"[Enemy] No boss config for enemy type {_myType}");
            _propertiesSetUp = true;
            return;
        }

        Config.Health *= boss.HealthMult * GetHealthMult();
        Config.Damage *= boss.DamageMult;
        Config.AttackDelay *= boss.AttackDelayMult;
        AttackDelay = Config.AttackDelay;
        Config.MoveSpeed *= boss.MoveSpeedMult;
        MovementSpeed = Config.MoveSpeed;
        Health = Config.Health;
        if (_meshRenderer is not null && boss.Texture is { Length: > 0 } skin)
        {
            _meshRenderer.Material.Texture = Resources.Load<Texture>(skin);
        }

        Transform.LocalScale *= boss.ScaleMult;
        _propertiesSetUp = true;
        IsBoss = true;
    }

    /// <summary>Measures the speed after the frame's movement; a frame without game time changes nothing.</summary>
    internal void MeasureSpeed()
    {
        var dt = Clock.DeltaTime;
        if (!started || dt <= 0f || !IsAlive)
        {
            return;
        }

        var position = Transform.Position;
        Velocity = (position - lastPosition) / dt;
        _lerpVelocity = SmoothTowards(_lerpVelocity, Velocity.Length(), 15f * dt, dt);
        lastPosition = position;
    }

    private void AddCoins(IAttacker killer)
    {
        if (GameManager.Instance?.BlockCoinsOnKill == true || killer is not TurretBase turret)
        {
            return;
        }

        var amount = Config.CoinsPerKill + (int)turret.AdditionalCoinsPerKill;
        CurrencyManager.Coins.Add(amount);
        GameplayManager.Instance?.UiNumbersManager?.CreateUiNumber(amount, Transform, UiNumbersManager.UiNumberType.Coins);
    }

    /// <summary>
    /// Every frame the bug walks, unless it is biting, and then looks for something to bite; after
    /// a bite it looks again once the pause is over. One routine for both, the walk first, as two
    /// routines started one after the other would run them.
    /// </summary>
    private IEnumerator WalkAndBite()
    {
        while (_controller is not null || biting)
        {
            if (_controller is not null)
            {
                Walk(_controller);
            }

            if (biting && Clock.Time + TimeSlack >= nextBite)
            {
                Bite();
            }

            stepChanges = null;

            yield return null;
        }
    }

    private void Walk(CharacterMover controller)
    {
        if (!_isAttacking)
        {
            // One write of the transform a frame: the mover's result, kept on the ground.
            var factor = pace?.Factor(Clock.FrameCount) ?? GetMoveSpeedMult();
            var delta = WalkDirection * (MovementSpeed * factor * Clock.DeltaTime);
            stepLength = delta.Length();
            Vector3 offset;
            if (WayClear(controller))
            {
                offset = controller.FreeOffset(delta);
            }
            else
            {
                controller.Sweep(delta, out offset);
            }

            var p = Transform.Position + offset;
            Transform.Position = new Vector3(p.X, 0f, p.Z);
        }

        _animator?.SetFloat(moveSpeedSlot, _lerpVelocity * 0.5f);
    }

    /// <summary>Bites everything in reach and pauses for the attack delay; nothing in reach, it looks again next frame. Ends with the level.</summary>
    private void Bite()
    {
        nextBite = double.NegativeInfinity;
        var game = pace is null ? GameManager.Instance : pace.Game(Clock.FrameCount);
        if (game is not null && (game.IsLevelCompleted || game.IsLevelFailed))
        {
            biting = false;
            return;
        }

        if (NothingInReach())
        {
            _isAttacking = false;
            return;
        }

        inReach.Clear();
        if (Physics.OverlapSphere(Transform.Position, GetAttackRadius(), attackLayerMask, inReach) == 0)
        {
            _isAttacking = false;
            return;
        }

        _isAttacking = true;
        for (var i = 0; i < inReach.Count; i++)
        {
            PlayAnimation(AnimationType.Attack);
            inReach[i].GetComponentInParent<IDamageable>()?.TakeDamage(Config.Damage, this);
        }

        nextBite = Clock.Time + AttackDelay;
    }

    /// <summary>
    /// True when a wider search made earlier still proves that nothing to bite is in reach: nothing
    /// on the searched layers changed since, and the bite's sphere still lies inside the searched one.
    /// Otherwise searches again with <see cref="ClearanceMargin"/> to spare and remembers how far around the bug nothing is.
    /// </summary>
    private bool NothingInReach()
    {
        var at = Transform.Position;
        var reach = Reach(at);
        var mask = ClearMask();
        var changes = stepChanges ?? ChangesOn(mask);
        if (changes == _clearChanges && mask.Value == _clearMask && Vector3.Distance(at, _clearCenter) + reach <= _clearRadius - ClearanceSlack)
        {
            return true;
        }

        // The sphere reaches to the nearest box of what the wider search found: a bug passing a
        // turret is still proven clear of it, until it comes within reach.
        _clearRadius = -1f;
        var clear = reach + ClearanceMargin;
        OwnPhysics().OverlapSphere(at, clear, mask, nearby);
        for (var i = 0; i < nearby.Count; i++)
        {
            clear = MathF.Min(clear, DistanceToBox(at, nearby[i].Bounds));
        }

        nearby.Clear();
        if (reach > clear - ClearanceSlack)
        {
            return false;
        }

        _clearCenter = at;
        _clearRadius = clear;
        _clearChanges = changes;
        _clearMask = mask.Value;
        return true;
    }

    /// <summary>
    /// True when the last empty wider search still proves that the walk's next step
    /// meets nothing the mover stops at, so its sweep would end at the plain sum of its steps:
    /// nothing searched changed since, and the capsule's box, all along the way, lies inside the searched sphere.
    /// </summary>
    private bool WayClear(CharacterMover controller)
    {
        if (_clearRadius < 0f)
        {
            return false;
        }

        var mask = ClearMask();
        var changes = ChangesOn(mask);
        stepChanges = changes;
        if (changes != _clearChanges || mask.Value != _clearMask)
        {
            return false;
        }

        return MoverReach(controller, _clearCenter) + stepLength <= _clearRadius - ClearanceSlack;
    }

    // How far around the bug a search must see: its bite and, so the walk can trust the same
    // result, its mover's capsule a step further on. Searched again as soon as either leaves the sphere.
    private float Reach(Vector3 at)
    {
        var radius = GetAttackRadius();
        return _controller is null ? radius : MathF.Max(radius, MoverReach(_controller, at) + stepLength);
    }

    // What the bug bites and what stops its walk.
    private LayerMask ClearMask() => _controller is null ? attackLayerMask : attackLayerMask | _controller.CollisionMask;

    private int ChangesOn(LayerMask mask) => OwnPhysics().ChangesOn(mask);

    private PhysicsWorld OwnPhysics() => physics ??= World.GetOrCreate<PhysicsWorld>();

    private static float DistanceToBox(Vector3 point, Bounds box) =>
        Vector3.Max(Vector3.Abs(point - box.Center) - box.Extents, Vector3.Zero).Length();

    // How far from the centre given the mover's capsule reaches: its box's far corner.
    private static float MoverReach(CharacterMover controller, Vector3 center)
    {
        var box = controller.Bounds;
        return Vector3.Distance(box.Center, center) + box.Extents.Length();
    }

    /// <summary>A critically damped step towards <paramref name="target"/> that starts from rest every call.</summary>
    private static float SmoothTowards(float current, float target, float smoothTime, float dt)
    {
        var omega = 2f / MathF.Max(0.0001f, smoothTime);
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = omega * change * dt;
        return target + (change + temp) * decay;
    }
}
