using Newtonsoft.Json;
using Swarmline.Game.Combat;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;

namespace Swarmline.Game.Boosters;

/// <summary>
/// Hides the turret from the enemies: its meshes take the stealth material and it moves to a
/// layer outside their attack search, and it stops flashing when hit. A second shield on the
/// same turret only raises the level; it hides nothing twice.
/// </summary>
public sealed class StealthShield : BoosterCardConfig
{
    /// <summary>Resource key of the material the turret shows while hidden.</summary>
    public string? stealthMaterial;

    /// <summary>Name of the layer the turret moves to, outside the enemies' attack mask.</summary>
    public string stealthLayer = "Stealth";

    [JsonIgnore]
    private VisualEffectOverrider visualOverrider = new();

    /// <summary>The shield has no parameter that stacks.</summary>
    public override void SaveDefaultValues()
    {
    }

    public override void ApplyToTurret(TurretBase turret)
    {
        base.ApplyToTurret(turret);
        if (isStack)
        {
            return;
        }

        var material = stealthMaterial is { Length: > 0 } key ? Resources.Load<Material>(key) : null;
        var layer = Layers.NameToLayer(stealthLayer);
        visualOverrider.Apply(turret.SceneObject, material, layer >= 0 ? LayerMask.FromLayer(layer) : null);
        if (turret.Damageable is { } damageable)
        {
            damageable.FeedbackEnabled = false;
        }
    }

    public override void RemoveFromTurret(TurretBase turret)
    {
        RemoveVfx();
        visualOverrider.Revert(turret.SceneObject);
        if (turret.Damageable is { } damageable)
        {
            damageable.FeedbackEnabled = true;
        }
    }

    protected override void CopyOwnedData()
    {
        base.CopyOwnedData();
        visualOverrider = new VisualEffectOverrider();
    }
}
