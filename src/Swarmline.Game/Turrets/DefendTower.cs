using System;

namespace Swarmline.Game.Turrets;

/// <summary>A turret that only holds hit points and draws the swarm's bites (the shield tower).</summary>
public sealed class DefendTower : TurretBase
{
    public TurretLevel[] myLevels = Array.Empty<TurretLevel>();

    private Action? showLevel;

    protected override void Awake()
    {
        Levels = myLevels;
        base.Awake();
        OnLevelUpdate += showLevel ??= ShowLevel;
        OnDestroyAction += ClearLevelUpdate;
    }

    private void ShowLevel() => UpdateView(Levels);

    private void ClearLevelUpdate() => OnLevelUpdate = null;
}
