using System.Numerics;
using System;
using Swarmline.Game.Config;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Turrets.TurretKit;
using static Swarmline.Game.Content.Turrets.TurretTemplates;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// The builders of the three towers that do not aim a barrel: the tesla coil (a copper-wound
/// column under a glowing orb, with discharge spires from the second level), the trap (a squat
/// hazard-striped mine ringed with spikes, a second charge and an antenna as it grows) and the
/// shield tower (an arc of plated panels before a pylon under a glass dome).
/// </summary>
public static class TowerTemplates
{
    private static readonly Color Copper = Color.FromHex("#D9823B");
    private static readonly Color Navy = Color.FromHex("#3C3F6E");
    private static readonly Color ShieldBlue = Color.FromHex("#3D6FA8");
    private static readonly Color ShieldGlow = Color.FromHex("#6CF6FF");
    private static readonly Color Warning = Color.FromHex("#FF1F1F");

    // World units from the shield tower's middle to its arc of panels.
    private const float ArcRadius = 0.34f;

    // Height of the trap's base under its charges, in world units.
    private const float TrapPlinth = 0.14f;

    public static void Tesla(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<TurretTesla>(root, type, Color.FromHex("#9D8CFF"));
        var levels = new TeslaTurretLevel[MergeLevels];
        var bolt = Color.FromHex("#B9A8FF");
        var bolts = new LighteningScript[TeslaBolts];
        for (var i = 0; i < bolts.Length; i++)
        {
            var o = Node(root, "Bolt" + i, Vector3.Zero);
            var line = o.AddComponent<LineRenderer>();
            line.StartWidth = 0.07f;
            line.EndWidth = 0.04f;
            line.StartColor = Color.White;
            line.EndColor = bolt;
            line.Material = Mat(bolt, 1.6f);
            bolts[i] = o.AddComponent<LighteningScript>();
            bolts[i].line = line;
        }

        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Navy, 0.82f, 0.32f);
            var pivot = Node(view, "Pivot", new Vector3(0f, 0.32f, 0f));

            // A column wound with copper rings that narrow towards the top, like a coil.
            var rings = 4 + level;
            var column = 0.12f + rings * 0.15f;
            Part(pivot, "Core", PrimitiveShape.Cylinder, new Vector3(0f, column * 0.5f, 0f), new Vector3(0.16f, column * 0.5f, 0.16f), Mat(Dark));
            for (var i = 0; i < rings; i++)
            {
                var d = 0.5f - i * 0.05f;
                Part(pivot, "Coil" + i, PrimitiveShape.Cylinder, new Vector3(0f, 0.1f + i * 0.15f, 0f), new Vector3(d, 0.045f, d), Mat(Copper, 0.12f));
            }

            var top = new Vector3(0f, column + 0.16f, 0f);
            Part(pivot, "Crown", PrimitiveShape.Cylinder, top - new Vector3(0f, 0.14f, 0f), new Vector3(0.34f, 0.035f, 0.34f), Mat(LevelAccents[level], 0.4f));
            Part(pivot, "Orb", PrimitiveShape.Sphere, top, new Vector3(0.3f + level * 0.05f), Mat(bolt, 1.1f));

            // Discharge spires round the column: two, then four.
            var spires = level * 2;
            for (var i = 0; i < spires; i++)
            {
                var angle = (i + 0.5f) * MathF.Tau / spires;
                var at = new Vector3(MathF.Cos(angle) * 0.3f, 0.25f, MathF.Sin(angle) * 0.3f);
                Part(pivot, "Spire" + i, PrimitiveShape.Cone, at, new Vector3(0.11f, 0.5f, 0.11f), Mat(Steel));
            }

            var setup = new TeslaTurretLevel.LighteningSetup { MuzzleFlash = Flash(pivot, top, bolt, 0.3f) };
            setup.MuzzleFlash.Shape = EmitterShape.Sphere;
            setup.Lightenings.AddRange(bolts);
            levels[level] = new TeslaTurretLevel { View = view, Pivot = pivot.Transform, lighteningSetup = setup };
        }

        turret.myLevels = levels;
    }

    public static void TowerTrap(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<TrapTower>(root, type, Color.FromHex("#FFB703"));
        var levels = new TrapTowerLevel[MergeLevels];
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Color.FromHex("#23272B"), 0.85f, TrapPlinth);

            // On the plinth a wide striped charge, then a narrower second one, each under a dark lid.
            var tiers = level >= 1 ? 2 : 1;
            var y = 0.1f + TrapPlinth;
            for (var t = 0; t < tiers; t++)
            {
                var width = 0.7f - t * 0.18f;
                var height = 0.38f - t * 0.12f + level * 0.03f;
                HazardDrum(view, "Charge" + t, new Vector3(0f, y + height * 0.5f, 0f), width, height);
                y += height;
                Part(view, "Lid" + t, PrimitiveShape.Cylinder, new Vector3(0f, y + 0.02f, 0f), new Vector3(width + 0.04f, 0.03f, width + 0.04f), Mat(Dark));
                y += 0.05f;
            }

            Part(view, "Cap", PrimitiveShape.Cylinder, new Vector3(0f, y + 0.03f, 0f), new Vector3(0.3f, 0.05f, 0.3f), Mat(LevelAccents[level], 0.3f));
            Part(view, "Warning", PrimitiveShape.Sphere, new Vector3(0f, y + 0.12f, 0f), new Vector3(0.16f), Mat(Warning, 1.4f));
            if (level == 2)
            {
                Part(view, "Antenna", PrimitiveShape.Cylinder, new Vector3(0.12f, y + 0.25f, 0f), new Vector3(0.03f, 0.22f, 0.03f), Mat(Dark));
                Part(view, "AntennaTip", PrimitiveShape.Sphere, new Vector3(0.12f, y + 0.48f, 0f), new Vector3(0.07f), Mat(Warning, 1.4f));
            }

            // Spikes leaning out from the foot: the mine's outline from above.
            var spikes = 6 + level * 2;
            for (var i = 0; i < spikes; i++)
            {
                var angle = i * 360f / spikes;
                var (sin, cos) = MathF.SinCos(angle * MathUtil.Deg2Rad);
                Part(view, "Spike" + i, PrimitiveShape.Cone, new Vector3(sin * 0.42f, 0.2f, cos * 0.42f), new Vector3(0.1f, 0.26f, 0.1f), Mat(Steel), new Vector3(35f, angle, 0f));
            }

            var blast = Node(view, "ExplosiveFx", new Vector3(0f, 0.5f, 0f));
            var fire = Burst(blast, "Fire", Vector3.Zero, Color.FromHex("#FFE066"), Color.FromHex("#E85D04").WithAlpha(0f), 60 + level * 30, 7f + level * 2f, 0.4f, 0.8f, EmitterShape.Sphere);
            fire.PlayOnAwake = true;
            fire.SizeOverLifeEnd = 2.5f;
            var smoke = Burst(blast, "Smoke", Vector3.Zero, Color.FromHex("#595959"), Color.FromHex("#1A1A1A").WithAlpha(0f), 30, 3f, 0.6f, 1.6f, EmitterShape.Sphere);
            smoke.PlayOnAwake = true;
            smoke.Additive = false;
            blast.SetActive(false);
            levels[level] = new TrapTowerLevel { View = view, ExplosiveFx = blast };
        }

        turret.myLevels = levels;
    }

    public static void TowerShield(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<DefendTower>(root, type, Color.FromHex("#74C0FC"));
        var levels = new TurretLevel[MergeLevels];
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Color.FromHex("#2E3E57"), 0.85f, 0.18f);

            // An arc of plated panels on the side the bugs come from, taller and wider with each level.
            var panels = 3 + level * 2;
            var height = 0.8f + level * 0.12f;
            var arc = 80f + level * 20f;
            var step = arc / (panels - 1);
            var width = 2f * ArcRadius * MathF.Sin(step * 0.5f * MathUtil.Deg2Rad) + 0.05f;
            for (var i = 0; i < panels; i++)
            {
                var angle = -arc * 0.5f + i * step;
                var (sin, cos) = MathF.SinCos(angle * MathUtil.Deg2Rad);
                var at = new Vector3(sin * ArcRadius, 0.18f + height * 0.5f, cos * ArcRadius);
                PlatedBox(view, "Panel" + i, at, new Vector3(width, height, 0.08f), ShieldBlue, new Vector3(0f, angle, 0f));
                Part(view, "Edge" + i, PrimitiveShape.Cube, at + new Vector3(0f, height * 0.5f + 0.02f, 0f), new Vector3(width, 0.04f, 0.1f), Mat(LevelAccents[level], 0.3f), new Vector3(0f, angle, 0f));
            }

            // The pylon behind the arc with its glowing emitter.
            var pylon = 0.5f + level * 0.1f;
            PlatedBox(view, "Pylon", new Vector3(0f, 0.18f + pylon * 0.5f, -0.06f), new Vector3(0.2f, pylon, 0.2f), Steel);
            Part(view, "Emitter", PrimitiveShape.Sphere, new Vector3(0f, 0.22f + pylon, -0.06f), new Vector3(0.2f + level * 0.03f), Mat(ShieldGlow, 1.2f));
            Part(view, "Dome", PrimitiveShape.Sphere, new Vector3(0f, 0.3f, 0.05f), new Vector3(1.15f + level * 0.08f, 1.05f + level * 0.2f, 1.05f), Mat(Color.FromHex("#74C0FC").WithAlpha(0.2f), 0.3f, transparent: true));
            levels[level] = new TurretLevel { View = view };
        }

        turret.myLevels = levels;
    }
}
