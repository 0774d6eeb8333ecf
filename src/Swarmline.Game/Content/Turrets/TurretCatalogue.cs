/*
 * Holds one static row per turret kind and turns the rows into registrations. Register hands each
 * row's template builder and card picture over as callbacks, and Sounds makes one preset for each
 * merge level's shot; both walk the same rows, and neither needs the other to have run. Each row's
 * Type also yields its template path, its card picture key and, where SoundName is null, its sound
 * names, so renaming a member of that enum changes those strings too.
 */
using System.Collections.Generic;
using System;
using Swarmline.Game.Cards;
using Swarmline.Game.Content.Art;
using Swarmline.Game.Content.Sounds;
using Swarmline.Game.Services;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;
using Id = Swarmline.Game.Content.Sounds.SoundClips.Id;
using Kind = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Content.Turrets;

/// <summary>
/// Every turret kind in one place. A new kind is a row here, its behaviour class and its template
/// builder, beside its type, its card in "Configs/CardsConfig" and, if it fires with sound, its
/// "Turret_{0}_{1}" sound kinds; whatever lists kinds loops over these rows.
/// </summary>
public static class TurretCatalogue
{
    /// <summary>
    /// Row order decides only the order of registration and of the presets. Place in the lineup
    /// comes from LineupSlot, whose values here run from 0 to 8 with each used once; a new row must
    /// keep them distinct.
    /// </summary>
    public static readonly IReadOnlyList<TurretKind> Kinds = new TurretKind[]
    {
        new()
        {
            // SoundName replaces the type's name for sounds alone: this row's shots look up
            // "Turret_Minigun_0" to "Turret_Minigun_2", while its picture key remains
            // "Icons/Machinegun".
            Type = Kind.Machinegun,
            Template = TurretTemplates.Machinegun,
            Badge = "#6B7F3A",
            Icon = TurretIcons.Machinegun,
            // Its bursts play the burst sound kinds, "Turret_Minigun_{level}".
            SoundName = "Minigun",
            Shots = [new(Id.Minigun0, 0.35f), new(Id.Minigun1, 0.4f), new(Id.Minigun2, 0.45f)],
            LineupSlot = 5,
        },
        new()
        {
            Type = Kind.Laser,
            Template = TurretTemplates.Laser,
            Badge = "#2A6F86",
            Icon = TurretIcons.Laser,
            Shots = [new(Id.Laser0, 0.3f), new(Id.Laser1, 0.33f), new(Id.Laser2, 0.36f)],
            LineupSlot = 4,
        },
        new()
        {
            Type = Kind.Firethrower,
            Template = TurretTemplates.Firethrower,
            Badge = "#9C4A2F",
            Icon = TurretIcons.Flame,
            Shots = [new(Id.Flame0, 0.3f), new(Id.Flame1, 0.33f), new(Id.Flame2, 0.36f)],
            LineupSlot = 1,
        },
        new()
        {
            Type = Kind.Tesla,
            Template = TowerTemplates.Tesla,
            Badge = "#4B3F8C",
            Icon = TurretIcons.Bolt,
            Shots = [new(Id.Tesla0, 0.3f), new(Id.Tesla1, 0.33f), new(Id.Tesla2, 0.36f)],
            LineupSlot = 2,
        },
        new()
        {
            Type = Kind.Freezer,
            Template = TurretTemplates.Freezer,
            Badge = "#3C7FB8",
            Icon = TurretIcons.Snowflake,
            Shots = [new(Id.Orb0, 0.35f), new(Id.Orb1, 0.38f), new(Id.Orb2, 0.4f)],
            LineupSlot = 6,
        },
        new()
        {
            Type = Kind.MissileLauncher,
            Template = TurretTemplates.MissileLauncher,
            Badge = "#556B2F",
            Icon = TurretIcons.Missile,
            Shots = [new(Id.Missile0, 0.35f), new(Id.Missile1, 0.38f), new(Id.Missile2, 0.4f)],
            LineupSlot = 8,
        },
        new()
        {
            Type = Kind.Acid,
            Template = TurretTemplates.Acid,
            Badge = "#3E6B1F",
            Icon = TurretIcons.Droplet,
            Shots = [new(Id.Orb0, 0.35f), new(Id.Orb1, 0.38f), new(Id.Orb2, 0.4f)],
            LineupSlot = 7,
        },
        new()
        {
            Type = Kind.TowerTrap,
            Template = TowerTemplates.TowerTrap,
            Badge = "#8A6A00",
            Icon = TurretIcons.Bomb,
            LineupSlot = 3,
        },
        new()
        {
            Type = Kind.TowerShield,
            Template = TowerTemplates.TowerShield,
            Badge = "#3D5A80",
            Icon = TurretIcons.Shield,
            LineupSlot = 0,
        },
    };

    /// <summary>Registers every kind's template and card picture; called once at boot.</summary>
    public static void Register(ResourceStore resources)
    {
        foreach (var kind in Kinds)
        {
            // The loop variable is new on each pass, so each callback keeps its own row however
            // late it runs.
            resources.RegisterTemplate(kind.TemplatePath, root => kind.Template(root, kind.Type));
            // The key under which the picture is registered is also the first argument to the
            // badge painter, so both come from CardSprite and cannot drift apart.
            CardSprites.Register(kind.CardSprite, () => IconCanvas.Badge(kind.CardSprite, kind.Badge, kind.Icon));
        }
    }

    /// <summary>The shot sounds of every kind, as presets of the sound kinds "Turret_{0}_{1}"; a kind name the game lacks is logged and left out.</summary>
    public static AudioManager.SoundPreset[] Sounds() => Sounds(Kinds);

    /// <summary>
    /// Works on the rows it is given, so it can run on a list other than Kinds. Presets come out
    /// row by row, then level by level; no rows, or rows without shots, give an empty array.
    /// </summary>
    internal static AudioManager.SoundPreset[] Sounds(IReadOnlyList<TurretKind> kinds)
    {
        var presets = new List<AudioManager.SoundPreset>();
        foreach (var kind in kinds)
        {
            var name = kind.SoundName ?? kind.Type.ToString();
            // The index in Shots is the merge level, so their order matters. The trap and shield
            // rows leave Shots empty and pass through here without a preset or an error.
            for (var level = 0; level < kind.Shots.Length; level++)
            {
                var shot = kind.Shots[level];
                var sound = $"Turret_{name}_{level}";
                // The match with the enum member is case-sensitive. For the laser at level 1 the
                // string is "Turret_Laser_1", which gets clip Laser1 at volume 0.33.
                if (Enum.TryParse<AudioManager.SoundType>(sound, out var type))
                {
                    presets.Add(AudioTemplates.Sound(type, shot.Volume, shot.Clip));
                }
                else
                {
                    // A miss drops this level only and the loop goes on, so the result can be
                    // shorter than the number of shots.
                    Log.Error($"[Audio] No sound kind {sound} for the {kind.Type} turret's shots");
                }
            }
        }

        return presets.ToArray();
    }
}
