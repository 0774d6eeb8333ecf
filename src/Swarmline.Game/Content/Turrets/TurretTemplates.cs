/*
 * Builds turret scene objects in code, to be registered as templates. A kind's builder first calls
 * Root for the shared collider, view holder, effects and turret component, then loops over the
 * merge levels, where View makes the base and the builder hangs a pivot with its weapon on it. The
 * level records gathered on the way tie views, pivots and fire points or emitters to the turret,
 * and go into myLevels at the end, indexed by merge level. The station's gun skips Root and View
 * and has a single level. The class keeps no state between calls.
 */
using System.Numerics;
using System;
using Swarmline.Game.Config;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Physics;
using Swarmline.Platform.Rendering;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Turrets.TurretKit;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// The builders of the aiming kinds' templates, which the catalogue registers, and the station's
/// gun, with the root and base every kind shares (the towers are in <see cref="TowerTemplates"/>):
/// each kind with three merge levels that grow in size, barrels and accent colour (bronze,
/// silver, gold), a pivot that turns to aim, muzzle flashes, the level board with its bar, a
/// range ring and a death effect. The pivots and fire points stand where the battle's numbers
/// were tuned: a shot leaves from them, so the models grow round them rather than lift them.
/// </summary>
public static class TurretTemplates
{
    /// <summary>
    /// The key under which Register files the station's gun; a lookup has to use this same string
    /// to find it.
    /// </summary>
    public const string StationTurretPath = "Prefabs/Turrets/Turret_Station";

    /// <summary>Bolts a tesla draws per attack: its target and up to four jumps.</summary>
    public const int TeslaBolts = 5;

    /// <summary>Share of its range a flame thrower's flame reaches further with each merge level.</summary>
    public const float FlameReachPerLevel = 0.05f;

    /// <summary>World units of a turret's body, standing on the ground: what taps pick and bugs walk into.</summary>
    public static readonly Vector3 BodySize = new(0.9f, 1.1f, 0.9f);

    internal static readonly Color Steel = Color.FromHex("#6E7A86");
    internal static readonly Color Dark = Color.FromHex("#22272D");

    /// <summary>Registers the station's gun; the kinds' templates come with their catalogue rows.</summary>
    public static void Register(ResourceStore resources) => resources.RegisterTemplate(StationTurretPath, Station);

    /// <summary>
    /// Joins the shared prefix and the enum member's name, so Laser gives the prefix followed by
    /// "Laser". Renaming a member therefore changes the path its template is found under.
    /// </summary>
    public static string Path(TurretCardConfigBase.TurretType type) => TurretCardConfigBase.PrefabPathPrefix + type;

    /// <summary>
    /// Puts on the root what does not depend on the merge level and returns the new turret
    /// component, its kind set but its myLevels still to be filled by the calling builder. The ring
    /// colour is the only look the caller chooses here.
    /// </summary>
    internal static T Root<T>(SceneObject root, TurretCardConfigBase.TurretType type, Color ring)
        where T : TurretBase, new()
    {
        root.Layer = GameLayers.Turret;
        // The collider sits on the root and not on a level's view, so the scale a view gets from
        // its level leaves it alone: a turret takes the same room at any level. Its centre is at
        // half the height, 0.55, so the box spans 0 to 1.1 and stands on the ground.
        var box = root.AddComponent<BoxCollider>();
        box.Size = BodySize;
        box.Center = new Vector3(0f, BodySize.Y * 0.5f, 0f);
        var holder = root.AddComponent<TurretViewHolder>();
        holder.myCanvas = Board(root);
        root.AddComponent<BlobShadow>().Radius = 0.66f;
        holder.rangeSpriteSwitcher = RangeRing(root, ring);
        // The death effect is built in advance as a child and handed to the view holder, which
        // only needs to switch it on.
        var die = Node(root, "DieFx", new Vector3(0f, 0.4f, 0f));
        var smoke = Burst(die, "Smoke", Vector3.Zero, Color.FromHex("#6E6E6E"), Color.FromHex("#2A2A2A").WithAlpha(0f), 24, 2.5f, 0.35f, 1.1f, EmitterShape.Hemisphere);
        smoke.PlayOnAwake = true;
        // Additive particles can only brighten what is behind them, so dark grey smoke has to be
        // blended normally to show as smoke.
        smoke.Additive = false;
        // Turning -90 degrees about X points the emitter's forward axis straight up, so the open
        // half of the hemisphere faces the sky.
        smoke.Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var sparks = Burst(die, "Sparks", Vector3.Zero, Color.FromHex("#FFB347"), Color.FromHex("#FF4500").WithAlpha(0f), 30, 5f, 0.09f, 0.6f, EmitterShape.Sphere);
        sparks.PlayOnAwake = true;
        sparks.GravityModifier = 1f;
        die.AddComponent<AutoDestroy>().Seconds = 2f;
        // Both bursts play on awake, so the node is left inactive to hold them back until the
        // turret dies. Leaving it active would set the effect off as soon as a turret appeared.
        die.SetActive(false);
        holder.dieFx = die;
        // The turret component goes on last, when the collider and the filled view holder are
        // already on the object.
        var turret = root.AddComponent<T>();
        turret.TypeOfTurret = type;
        return turret;
    }

    /// <summary>Barrels (missile pods: columns of two tubes) at a merge level, each a fire point: one more per level.</summary>
    private static int BarrelsAt(int level) => level + 1;

    /// <summary>
    /// A merge level's view on its base: a dark foot that outlines it against the pads, a plated
    /// drum of the kind's colour with a dark lip, and detail that grows with the level (a seam,
    /// then armour fins).
    /// </summary>
    internal static SceneObject View(SceneObject root, int level, Color baseColor, float baseDiameter, float baseHeight)
    {
        // The level's scale applies to the whole view, including the pivot and fire points hung on
        // it later, so the heights written in the builders are sizes before scaling. The level
        // must be a valid index into both LevelScales and LevelAccents.
        var view = Node(root, "Level" + level, Vector3.Zero, scale: LevelScales[level]);
        // The built-in cylinder is 2 high, so a Y scale of 0.05 makes a foot 0.1 thick, resting on
        // the ground. That is where the 0.1 in the heights below comes from: with a base height of
        // 0.42 the drum runs from 0.1 to 0.52.
        Part(view, "Foot", PrimitiveShape.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(baseDiameter * 1.14f, 0.05f, baseDiameter * 1.14f), Mat(Dark));
        PlatedDrum(view, "Base", new Vector3(0f, 0.1f + baseHeight * 0.5f, 0f), baseDiameter, baseHeight, baseColor);
        Part(view, "Lip", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f + baseHeight, 0f), new Vector3(baseDiameter * 0.94f, 0.025f, baseDiameter * 0.94f), Mat(Dark));
        // Slightly wider than the drum (1.04 against 1), so the band stands proud of its side and
        // the two surfaces do not flicker through each other; the seam below does the same with
        // 1.02.
        AccentBand(view, level, baseDiameter * 1.04f, 0.1f + baseHeight * 0.75f);
        // The details add up: level 0 has neither, level 1 the seam, level 2 the seam and the
        // fins.
        if (level >= 1)
        {
            Part(view, "Seam", PrimitiveShape.Cylinder, new Vector3(0f, 0.1f + baseHeight * 0.35f, 0f), new Vector3(baseDiameter * 1.02f, 0.018f, baseDiameter * 1.02f), Mat(Dark));
        }

        if (level >= 2)
        {
            for (var i = 0; i < 4; i++)
            {
                // The fins stand at 45, 135, 225 and 315 degrees. Position and turn use the same
                // angle, so a fin's 0.2 long side points out along the radius; changing one
                // without the other would leave the fins askew.
                var angle = i * 90f + 45f;
                var (sin, cos) = MathF.SinCos(angle * MathUtil.Deg2Rad);
                var at = new Vector3(sin, 0f, cos) * (baseDiameter * 0.5f) + new Vector3(0f, 0.1f + baseHeight * 0.45f, 0f);
                Part(view, "Fin" + i, PrimitiveShape.Cube, at, new Vector3(0.06f, baseHeight * 0.8f, 0.2f), Mat(LevelAccents[level], 0.2f), new Vector3(0f, angle, 0f));
            }
        }

        // Only the first level starts visible. The others are built but inactive, so a merge can
        // swap views without building anything.
        view.SetActive(level == 0);
        return view;
    }

    /// <summary>
    /// Fades to the same colour at zero alpha, so the flash dies away without changing hue. The
    /// caller passes the fire point as parent, or the lens for the laser, so the flash follows the
    /// aim and the recoil of what it sits on.
    /// </summary>
    internal static ParticleEmitter Flash(SceneObject parent, Vector3 at, Color color, float size = 0.16f) =>
        Burst(parent, "MuzzleFlash", at, color, color.WithAlpha(0f), 8, 3f, size, 0.12f, EmitterShape.Cone, 18f);

    /// <summary>
    /// One fire point per barrel, with the barrels bundled on a single node that recoils as a
    /// whole; level 2 also gets an ammunition box at the side.
    /// </summary>
    public static void Machinegun(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<SimpleShootingTurret>(root, type, Color.FromHex("#F4D35E"));
        var levels = new SimpleShootingTurretLevel[MergeLevels];
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Color.FromHex("#4F5E34"), 0.84f, 0.42f);
            var pivot = Node(view, "Pivot", new Vector3(0f, 0.62f, 0f));
            PlatedBox(pivot, "Head", new Vector3(0f, 0.04f, -0.08f), new Vector3(0.5f, 0.34f, 0.52f), Color.FromHex("#7D9142"));
            Part(pivot, "Sight", PrimitiveShape.Cube, new Vector3(0.16f, 0.22f, -0.05f), new Vector3(0.11f, 0.11f, 0.22f), Mat(LevelAccents[level], 0.3f));
            if (level == 2)
            {
                PlatedBox(pivot, "Ammo", new Vector3(-0.36f, -0.02f, -0.08f), new Vector3(0.18f, 0.28f, 0.36f), Color.FromHex("#8A6D3B"));
            }

            var barrels = Node(pivot, "Barrels", new Vector3(0f, 0f, 0.22f));
            barrels.AddComponent<MachinegunBarrel>();
            // One Recoil moves the whole bundle, so the fire points below share it: a shot from
            // any barrel kicks them together.
            var kick = barrels.AddComponent<Recoil>();
            kick.Distance = 0.06f;
            kick.Seconds = 0.08f;
            var count = BarrelsAt(level);
            var points = new SimpleShootingTurretLevel.FirePoint[count];
            for (var i = 0; i < count; i++)
            {
                // A lone barrel lies on the axis; more are spread evenly on a circle of radius
                // 0.075. Two barrels land at x = 0.075 and -0.075, three stand 120 degrees apart.
                var angle = count == 1 ? 0f : i * MathF.Tau / count;
                var offset = count == 1 ? Vector3.Zero : new Vector3(MathF.Cos(angle) * 0.075f, MathF.Sin(angle) * 0.075f, 0f);
                Tube(barrels, "Barrel" + i, offset + new Vector3(0f, 0f, 0.33f), 0.08f, 0.66f, Mat(Dark));
                // The barrel is 0.66 long and centred at 0.33, so it ends at 0.66; the fire point
                // lies just past that, and the flash shows in front of the metal.
                var point = Node(barrels, "FirePoint" + i, offset + new Vector3(0f, 0f, 0.68f));
                points[i] = new SimpleShootingTurretLevel.FirePoint { Point = point.Transform, MuzzleFlash = Flash(point, Vector3.Zero, Color.FromHex("#FFD36B")), Kick = kick };
            }

            Tube(barrels, "Shroud", new Vector3(0f, 0f, 0.08f), 0.26f, 0.14f, Mat(Steel));
            // No cooling ring at level 0, one at z = 0.3 at level 1, and a second at 0.46 at level
            // 2.
            for (var i = 0; i < level; i++)
            {
                Tube(barrels, "Cooler" + i, new Vector3(0f, 0f, 0.3f + i * 0.16f), 0.24f, 0.05f, Mat(Steel));
            }
            levels[level] = new SimpleShootingTurretLevel { View = view, Pivot = pivot.Transform, FirePoints = points };
        }

        turret.myLevels = levels;
    }

    /// <summary>
    /// Lays the tubes out as a grid of two rows with a column more per level, giving 2, 4 and 6
    /// fire points. The pod is a node of its own under the pivot, so its tilt and recoil stay apart
    /// from the turning to aim.
    /// </summary>
    public static void MissileLauncher(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<SimpleShootingTurret>(root, type, Color.FromHex("#FF6B6B"));
        var levels = new SimpleShootingTurretLevel[MergeLevels];
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Color.FromHex("#6E5238"), 0.85f, 0.36f);
            var pivot = Node(view, "Pivot", new Vector3(0f, 0.66f, 0f));
            var pod = Node(pivot, "Pod", Vector3.Zero, new Vector3(-12f, 0f, 0f));
            var podKick = pod.AddComponent<Recoil>();
            podKick.Distance = 0.07f;
            podKick.Seconds = 0.2f;
            var columns = BarrelsAt(level);
            // Widens by the same 0.17 that separates the columns, so the case goes from 0.37 to
            // 0.54 to 0.71 and keeps its margin round the tubes. Change the spacing here, in the
            // stripe and in the tube positions together.
            PlatedBox(pod, "Case", Vector3.Zero, new Vector3(0.2f + columns * 0.17f, 0.38f, 0.5f), Color.FromHex("#8C7443"));
            Part(pod, "Stripe", PrimitiveShape.Cube, new Vector3(0f, 0.2f, -0.12f), new Vector3(0.22f + columns * 0.17f, 0.04f, 0.12f), Mat(LevelAccents[level], 0.3f));
            var points = new SimpleShootingTurretLevel.FirePoint[columns * 2];
            for (var c = 0; c < columns; c++)
            {
                for (var r = 0; r < 2; r++)
                {
                    // Centres the grid on the pod: three columns give x = -0.17, 0 and 0.17, and
                    // the two rows sit 0.085 below and above the middle.
                    var at = new Vector3((c - (columns - 1) * 0.5f) * 0.17f, (r - 0.5f) * 0.17f, 0.2f);
                    Tube(pod, "Tube", at, 0.12f, 0.16f, Mat(Dark));

                    // Exhaust ports on the back, the face the camera sees while the pod aims up the field.
                    Tube(pod, "Exhaust", new Vector3(at.X, at.Y, -0.26f), 0.1f, 0.04f, Mat(Dark));
                    Part(pod, "Nose", PrimitiveShape.Sphere, at + new Vector3(0f, 0f, 0.06f), new Vector3(0.08f), Mat(Color.FromHex("#E63946"), 0.4f));
                    // The point's -18 degrees add to the pod's -12, so a missile's starting
                    // direction is 30 degrees above the pivot's forward axis, steeper than the
                    // tube it comes from.
                    var point = Node(pod, "FirePoint", at + new Vector3(0f, 0f, 0.14f), new Vector3(-18f, 0f, 0f));
                    // Fills the array column by column, lower tube first: column 1, upper tube
                    // goes to index 3.
                    points[c * 2 + r] = new SimpleShootingTurretLevel.FirePoint { Point = point.Transform, MuzzleFlash = Flash(point, Vector3.Zero, Color.FromHex("#FFA94D"), 0.22f), Kick = podKick };
                }
            }

            levels[level] = new SimpleShootingTurretLevel { View = view, Pivot = pivot.Transform, FirePoints = points };
        }

        turret.myLevels = levels;
    }

    /// <summary>
    /// Has no fire points: a level holds one beam, made of a line, hit sparks and a lens flash, and
    /// grows by a wider dish, more coils and a thicker line.
    /// </summary>
    public static void Laser(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<TurretLaser>(root, type, Color.FromHex("#5CF2FF"));
        var levels = new LaserTurretLevel[MergeLevels];
        var beamColor = Color.FromHex("#6CF6FF");
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Color.FromHex("#46525F"), 0.74f, 0.46f);
            var pivot = Node(view, "Pivot", new Vector3(0f, 0.72f, 0f));
            // A capsule stands along Y by default; the 90 degree turn lays it along the barrel.
            Part(pivot, "Body", PrimitiveShape.Capsule, new Vector3(0f, 0f, -0.05f), new Vector3(0.3f, 0.2f, 0.3f), Mat(Color.FromHex("#C9D6DF")), new Vector3(90f, 0f, 0f));
            Tube(pivot, "Barrel", new Vector3(0f, 0f, 0.3f), 0.09f, 0.55f, Mat(Steel));
            Tube(pivot, "Dish", new Vector3(0f, 0.02f, -0.22f), 0.5f + level * 0.08f, 0.05f, Mat(Steel));
            Tube(pivot, "DishRim", new Vector3(0f, 0.02f, -0.25f), 0.56f + level * 0.08f, 0.02f, Mat(LevelAccents[level], 0.5f));
            for (var i = 0; i <= level; i++)
            {
                Tube(pivot, "Coil" + i, new Vector3(0f, 0f, 0.16f + i * 0.13f), 0.17f, 0.05f, Mat(LevelAccents[level], 0.5f));
            }

            var lens = Part(pivot, "Lens", PrimitiveShape.Sphere, new Vector3(0f, 0f, 0.6f), new Vector3(0.11f + level * 0.02f), Mat(beamColor, 1.2f));
            // The beam starts at the lens. The line and the hit sparks hang under this one node,
            // which goes to the level as generalParent, so switching it covers both.
            var beam = Node(pivot, "Beam", new Vector3(0f, 0f, 0.6f));
            var line = Node(beam, "Line", Vector3.Zero).AddComponent<LineRenderer>();
            // Gives 0.07, 0.10 and 0.13 over the levels, and the far end stays at 70 percent of
            // that because it is derived from the start width.
            line.StartWidth = 0.07f + level * 0.03f;
            line.EndWidth = line.StartWidth * 0.7f;
            line.StartColor = Color.White;
            line.EndColor = beamColor;
            line.Material = Mat(beamColor, 1.5f);
            var hit = Stream(beam, "HitFx", Vector3.Zero, Color.FromHex("#E0FFFF"), beamColor.WithAlpha(0f), 40f, 2.5f, 0.08f, 0.25f, EmitterShape.Sphere, playOnAwake: false);
            levels[level] = new LaserTurretLevel
            {
                View = view,
                Pivot = pivot.Transform,
                MyLaserSetUp = new LaserTurretLevel.LaserSetUp
                {
                    generalParent = beam,
                    line = line,
                    hitFx = hit,
                    muzzleFlash = Flash(lens, Vector3.Zero, beamColor, 0.2f),
                },
            };
        }

        turret.myLevels = levels;
    }

    /// <summary>
    /// Attacks with one particle stream in place of fire points, so the level record carries the
    /// flame emitter and a range factor.
    /// </summary>
    public static void Firethrower(SceneObject root, TurretCardConfigBase.TurretType type)
    {
        var turret = Root<TurretFirethrower>(root, type, Color.FromHex("#FF8C42"));
        var levels = new FireThrowerTurretLevel[MergeLevels];
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, Color.FromHex("#7A3B2E"), 0.85f, 0.34f);
            var pivot = Node(view, "Pivot", new Vector3(0f, 0.58f, 0f));
            PlatedBox(pivot, "Body", Vector3.Zero, new Vector3(0.48f, 0.3f, 0.48f), Color.FromHex("#B5573A"));
            for (var i = 0; i <= level; i++)
            {
                // Keeps the row of tanks centred whatever its length: one at x = 0, two at -0.1
                // and 0.1, three at -0.2, 0 and 0.2. The band uses the same formula and must move
                // with it.
                Part(pivot, "Tank" + i, PrimitiveShape.Capsule, new Vector3((i - level * 0.5f) * 0.2f, 0.2f, -0.3f), new Vector3(0.19f, 0.22f, 0.19f), Mat(Color.FromHex("#E63946"), 0.15f));
                Part(pivot, "TankBand" + i, PrimitiveShape.Cylinder, new Vector3((i - level * 0.5f) * 0.2f, 0.2f, -0.3f), new Vector3(0.2f, 0.02f, 0.2f), Mat(Dark));
            }

            Tube(pivot, "Nozzle", new Vector3(0f, 0f, 0.34f), 0.13f, 0.35f, Mat(Dark));
            Tube(pivot, "Flare", new Vector3(0f, 0f, 0.52f), 0.2f, 0.06f, Mat(LevelAccents[level], 0.3f));
            // Does not play on awake, so it stays out until the turret starts it; the small blue
            // pilot flame is a separate stream.
            var flame = Stream(pivot, "Flame", new Vector3(0f, 0f, 0.56f), Color.FromHex("#FFD166"), Color.FromHex("#D62828").WithAlpha(0f), 70f + level * 25f, 6f + level, 0.22f + level * 0.04f, 0.45f, EmitterShape.Cone, 20f, playOnAwake: false);
            flame.SizeOverLifeEnd = 2.2f;
            Stream(pivot, "Pilot", new Vector3(0f, -0.05f, 0.56f), Color.FromHex("#4CC9F0"), Color.FromHex("#4361EE").WithAlpha(0f), 12f, 0.3f, 0.05f, 0.2f);
            // The factor comes to 1, 1.05 and 1.1. The flame's particle values above are set on
            // their own, so changing FlameReachPerLevel does not lengthen the visible flame here.
            levels[level] = new FireThrowerTurretLevel { View = view, Pivot = pivot.Transform, flame = flame, additionalRangeFactor = 1f + level * FlameReachPerLevel };
        }

        turret.myLevels = levels;
    }

    /// <summary>
    /// Pale body and blue glow; the glow also colours the range ring, the vapour and the muzzle
    /// flash.
    /// </summary>
    public static void Freezer(SceneObject root, TurretCardConfigBase.TurretType type) =>
        Mortar(root, type, Color.FromHex("#CFEFFF"), Color.FromHex("#5CC8FF"), tanks: false);

    public static void Acid(SceneObject root, TurretCardConfigBase.TurretType type) =>
        Mortar(root, type, Color.FromHex("#3A4A2A"), Color.FromHex("#8DFF3A"), tanks: true);

    /// <summary>
    /// A lobbing mortar: the freezer carries ice crystals behind its barrel, the acid mortar round
    /// glowing tanks of acid, one more of either with each level.
    /// </summary>
    private static void Mortar(SceneObject root, TurretCardConfigBase.TurretType type, Color body, Color glow, bool tanks)
    {
        var turret = Root<SimpleShootingTurret>(root, type, glow);
        var levels = new SimpleShootingTurretLevel[MergeLevels];
        for (var level = 0; level < MergeLevels; level++)
        {
            var view = View(root, level, body, 0.85f, 0.3f);
            var pivot = Node(view, "Pivot", new Vector3(0f, 0.5f, 0f));
            PlatedBox(pivot, "Cradle", Vector3.Zero, new Vector3(0.46f, 0.2f, 0.42f), Steel);
            // Raises the barrel 40 degrees above the pivot's forward axis. The fire point is its
            // child at z = 0.5, which puts it about 0.42 above the pivot and 0.38 ahead, so
            // changing the tilt also moves where shots leave from.
            var barrel = Node(pivot, "Barrel", new Vector3(0f, 0.1f, 0f), new Vector3(-40f, 0f, 0f));
            var barrelKick = barrel.AddComponent<Recoil>();
            barrelKick.Distance = 0.1f;
            barrelKick.Seconds = 0.22f;
            Tube(barrel, "Tube", new Vector3(0f, 0f, 0.2f), 0.28f + level * 0.04f, 0.48f, Mat(Dark));
            Tube(barrel, "Muzzle", new Vector3(0f, 0f, 0.45f), 0.34f + level * 0.04f, 0.07f, Mat(LevelAccents[level], 0.3f));
            for (var i = 0; i <= level; i++)
            {
                // Centres the row as the level adds to it; tanks are rounder than crystals and so
                // stand further apart, 0.2 against 0.16.
                var x = (i - level * 0.5f) * (tanks ? 0.2f : 0.16f);
                if (tanks)
                {
                    Part(pivot, "Tank" + i, PrimitiveShape.Sphere, new Vector3(x, 0.34f, -0.2f), new Vector3(0.2f), Mat(glow, 0.6f));
                    Part(pivot, "TankBand" + i, PrimitiveShape.Cylinder, new Vector3(x, 0.34f, -0.2f), new Vector3(0.21f, 0.02f, 0.21f), Mat(Dark));
                }
                else
                {
                    Part(pivot, "Crystal" + i, PrimitiveShape.Cube, new Vector3(x, 0.32f, -0.2f), new Vector3(0.11f, 0.2f, 0.11f), Mat(glow, 0.9f), new Vector3(0f, 45f, 20f));
                }
            }

            // The cone opens along the emitter's forward axis, so the stream is turned to rise
            // straight up from the tanks or crystals.
            Stream(pivot, "Vapour", new Vector3(0f, 0.44f, -0.2f), glow, glow.WithAlpha(0f), 6f + level * 4f, 0.4f, 0.08f, 0.8f, EmitterShape.Cone, 15f).Transform.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
            var point = Node(barrel, "FirePoint", new Vector3(0f, 0f, 0.5f));
            // A mortar keeps a single fire point at any level; of its model only the barrel's
            // width, the trimmings and the view's scale grow.
            levels[level] = new SimpleShootingTurretLevel
            {
                View = view,
                Pivot = pivot.Transform,
                FirePoints = new[] { new SimpleShootingTurretLevel.FirePoint { Point = point.Transform, MuzzleFlash = Flash(point, Vector3.Zero, glow, 0.25f), Kick = barrelKick } },
            };
        }

        turret.myLevels = levels;
    }

    /// <summary>
    /// Adds its own turret component without going through Root, so it gets no collider, view
    /// holder, range ring or death effect here, and its one view is left unscaled and active.
    /// </summary>
    private static void Station(SceneObject root)
    {
        var turret = root.AddComponent<StationTurret>();
        var view = Node(root, "Level0", Vector3.Zero);
        Part(view, "Mount", PrimitiveShape.Cylinder, new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.15f, 0.7f), Mat(Steel));
        var pivot = Node(view, "Pivot", new Vector3(0f, 0.42f, 0f));
        Part(pivot, "Head", PrimitiveShape.Cube, Vector3.Zero, new Vector3(0.55f, 0.3f, 0.5f), Mat(Color.FromHex("#2F3E46")));
        var points = new SimpleShootingTurretLevel.FirePoint[2];
        for (var i = 0; i < 2; i++)
        {
            var x = (i - 0.5f) * 0.22f;
            var barrel = Node(pivot, "Gun" + i, Vector3.Zero);
            // Unlike the machine gun's bundle, the two guns, at x = -0.11 and 0.11, have a Recoil
            // each, so a shot kicks only the gun it came from. Distance and time are left at the
            // component's defaults.
            var kick = barrel.AddComponent<Recoil>();
            Tube(barrel, "Barrel", new Vector3(x, 0f, 0.45f), 0.09f, 0.6f, Mat(Dark));
            var point = Node(barrel, "FirePoint", new Vector3(x, 0f, 0.78f));
            points[i] = new SimpleShootingTurretLevel.FirePoint { Point = point.Transform, MuzzleFlash = Flash(point, Vector3.Zero, Color.FromHex("#FFD36B"), 0.2f), Kick = kick };
        }

        turret.myLevels = new[] { new SimpleShootingTurretLevel { View = view, Pivot = pivot.Transform, FirePoints = points } };
    }
}
