using System.Linq;
using System.Numerics;
using System;
using Swarmline.Game.Cards;
using Swarmline.Game.Config;
using Swarmline.Game.Content.Sounds;
using Swarmline.Game.Content.Turrets;
using Swarmline.Game.Progression;
using Swarmline.Game.Services;
using Swarmline.Game.Tests.Support;
using Swarmline.Game.Turrets;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Tests.Support;
using Xunit;
using Kind = Swarmline.Game.Config.TurretCardConfigBase.TurretType;

namespace Swarmline.Game.Tests.Content;

/// <summary>The turret catalogue is the one list of kinds: what lists kinds agrees with it.</summary>
public class TurretCatalogueTests
{
    public static TheoryData<Kind> Kinds()
    {
        var data = new TheoryData<Kind>();
        foreach (var kind in TurretCatalogue.Kinds)
        {
            data.Add(kind.Type);
        }

        return data;
    }

    // Every turret type has exactly one row, and the lineup gives each row its own cell.
    [Fact]
    public void Every_type_has_one_row_and_its_own_lineup_slot()
    {
        var types = Enum.GetValues<Kind>().Where(t => t != Kind.None).OrderBy(t => t);
        Assert.Equal(types, TurretCatalogue.Kinds.Select(k => k.Type).OrderBy(t => t));
        Assert.Equal(Enumerable.Range(0, TurretCatalogue.Kinds.Count), TurretCatalogue.Kinds.Select(k => k.LineupSlot).OrderBy(s => s));
    }

    // A row's template builds a turret of the row's type, and the kind's card shows the row's picture.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_row_builds_its_turret_and_names_its_card_picture(Kind type)
    {
        using var host = GameHost.Boot();
        var row = TurretCatalogue.Kinds.Single(k => k.Type == type);
        var card = CardsConfig.Instance!.TurretCards.OfType<TurretCardConfigBase>().Single(c => c.TypeOfTurret == type);

        var turret = host.World.Instantiate(row.TemplatePath, Vector3.Zero, Quaternion.Identity)!.GetComponent<TurretBase>()!;

        Assert.Equal(type, turret.TypeOfTurret);
        Assert.Equal(row.CardSprite, card.CardSprite);
        Assert.NotNull(CardSprites.Get(row.CardSprite));
        Assert.Same(host.World.Resources.Template(row.TemplatePath), card.GetPrefab());
    }

    // Each shot a row lists plays as the sound kind of its merge level; the boot logs no missing kind.
    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_rows_shots_are_the_sounds_of_its_merge_levels(Kind type)
    {
        using var host = GameHost.Boot();
        var row = TurretCatalogue.Kinds.Single(k => k.Type == type);
        var audio = AudioManager.Instance!;
        var name = row.SoundName ?? type.ToString();

        for (var level = 0; level < row.Shots.Length; level++)
        {
            var kind = Enum.Parse<AudioManager.SoundType>($"Turret_{name}_{level}");
            var preset = audio._sounds.Single(p => p.Type == kind);
            Assert.Equal(row.Shots[level].Volume, preset.Volume);
            Assert.Equal(row.Shots[level].Clip.ToString(), Assert.Single(preset.Clip).Name);
        }

        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    // A row whose shots name a sound kind the game lacks registers the shots it can and says which is missing.
    [Fact]
    public void Shots_without_a_sound_kind_are_logged_and_left_out()
    {
        using var host = new TestHost();
        var row = new TurretKind
        {
            Type = Kind.Laser,
            Template = TurretTemplates.Laser,
            Badge = "#000000",
            Icon = TurretIcons.Laser,
            SoundName = "Laser",
            Shots = [new(SoundClips.Id.Laser0, 0.3f), new(SoundClips.Id.Laser1, 0.3f), new(SoundClips.Id.Laser2, 0.3f), new(SoundClips.Id.Laser2, 0.3f)],
            LineupSlot = 0,
        };

        var presets = TurretCatalogue.Sounds(new[] { row });

        Assert.Equal(
            new[] { AudioManager.SoundType.Turret_Laser_0, AudioManager.SoundType.Turret_Laser_1, AudioManager.SoundType.Turret_Laser_2 },
            presets.Select(p => p.Type));
        Assert.True(host.Log.Contains("[Audio] No sound kind Turret_Laser_3 for the Laser turret's shots"));
    }

    // A new player's file holds an upgrade level for every kind of the catalogue, each at 0.
    [Fact]
    public void The_first_fill_holds_every_kind_at_level_0()
    {
        using var host = new TestHost();
        var levels = Saves.Data.TurretsLevels!;
        Assert.Equal(TurretCatalogue.Kinds.Select(k => k.Type).OrderBy(t => t), levels.Keys.OrderBy(t => t));
        Assert.All(levels.Values, v => Assert.Equal(0, v));
    }

    // The lineup stands every kind once, the shield wall first in the front row, nearest the enemies.
    [Fact]
    public void The_lineup_stands_every_kind_once_with_the_wall_in_front()
    {
        using var host = new TestHost();
        var lineup = host.World.CreateObject("Lineup").AddComponent<TurretLineup>();

        Assert.Equal(TurretCatalogue.Kinds.Select(k => k.Type).OrderBy(t => t), lineup.order.OrderBy(t => t));
        Assert.Equal(Kind.TowerShield, lineup.order[0]);
    }
}
