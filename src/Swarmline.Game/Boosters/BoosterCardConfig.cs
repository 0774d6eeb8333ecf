using System.Collections.Generic;
using Newtonsoft.Json;
using Swarmline.Game.Config;
using Swarmline.Game.Flow;
using Swarmline.Game.Services;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Boosters;

/// <summary>
/// A booster card. A turret always gets its own copy; the copy keeps the per-turret state (its
/// level and the first values of its parameters).
/// </summary>
public abstract class BoosterCardConfig : CardConfigBase
{
    public const string PrefabPath = "Prefabs/Card_Booster_Prefab";

    /// <summary>Pooled effect shown on the boosted turret; None for none.</summary>
    public ObjectPool.PoolObjectType Fx = ObjectPool.PoolObjectType.None;

    /// <summary>Percent of a parameter's first value added (or taken) per stack level.</summary>
    public float addPercentageToStatOnUpgrade = 10f;

    /// <summary>The effect instance on the turret, or none.</summary>
    [JsonIgnore]
    public Poolable? VFX;

    /// <summary>Each named parameter's value at the first application.</summary>
    [JsonIgnore]
    public Dictionary<string, float> basicValues = new();

    /// <summary>Set on a copy that was merged into a booster already on the turret.</summary>
    [JsonIgnore]
    public bool isStack;

    /// <summary>Times the booster was stacked; 0 after the first application.</summary>
    [JsonIgnore]
    public int CurrentBoosterLvl;

    /// <summary>The turret this copy was applied to.</summary>
    [JsonIgnore]
    public TurretBase? BoosterOwner;

    public TurretBase? Turret => BoosterOwner;

    /// <summary>The hand card of every booster.</summary>
    public override Template? GetPrefab() => prefab ??= Resources.Template(PrefabPath);

    /// <summary>Records each parameter's first value in <see cref="basicValues"/>, the base of every stack step.</summary>
    public abstract void SaveDefaultValues();

    /// <summary>
    /// The one entry point of a booster, called on the turret's fresh copy: a second copy of a
    /// booster the turret carries raises that booster's level instead of joining the list, and is
    /// dropped.
    /// </summary>
    public virtual void ApplyToTurret(TurretBase turret)
    {
        var boosters = turret.activeBoosters;
        for (var i = 0; i < boosters.Count; i++)
        {
            if (boosters[i].Id == Id)
            {
                isStack = true;
                boosters[i].UpgradeBooster();
                return;
            }
        }

        SaveDefaultValues();
        BoosterOwner = turret;
        boosters.Add(this);
        ApplyVfx(turret);
    }

    /// <summary>One more stack level; kinds move their parameter by its step.</summary>
    public virtual void UpgradeBooster() => CurrentBoosterLvl++;

    public virtual void RemoveFromTurret(TurretBase turret) => RemoveVfx();

    /// <summary>What one stack level adds to (or takes from) the parameter: a share of its first value.</summary>
    public float GetStep(string parametrName) =>
        basicValues.TryGetValue(parametrName, out var first) ? addPercentageToStatOnUpgrade * first / 100f : 0f;

    /// <summary>Takes the effect from the pool onto the turret's aiming part; it follows the turret and goes back to the pool when the turret goes.</summary>
    public void ApplyVfx(TurretBase turret)
    {
        if (Fx == ObjectPool.PoolObjectType.None || VFX is not null)
        {
            return;
        }

        var pool = GameplayManager.Instance?.ObjectsPool;
        var fx = pool?.GetFromPool(Fx, BoosterFxFollower.AnchorOf(turret).Position);
        if (fx is null)
        {
            return;
        }

        VFX = fx;
        var follower = fx.GetComponent<BoosterFxFollower>() ?? fx.SceneObject.AddComponent<BoosterFxFollower>();
        follower.Follow(this, turret);
    }

    public void RemoveVfx()
    {
        var fx = VFX;
        VFX = null;
        if (fx is not null && fx.IsAlive)
        {
            fx.ReturnToPool();
        }
    }

    protected override void CopyOwnedData()
    {
        basicValues = new Dictionary<string, float>(basicValues);
        VFX = null;
        BoosterOwner = null;
        isStack = false;
        CurrentBoosterLvl = 0;
    }
}
