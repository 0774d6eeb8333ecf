using System.Collections.Generic;
using System;
using Newtonsoft.Json;
using Swarmline.Game.Config;
using Swarmline.Platform.IO;

namespace Swarmline.Game.Progression;

public static partial class Saves
{
    /// <summary>The save document; the field order is the key order of the file.</summary>
    public sealed class DataPreset
    {
        /// <summary>Levels completed so far; the next level played is this modulo 25.</summary>
        [JsonProperty(Order = 1)]
        public int GameLevel;

        /// <summary>Ids of the cards the player owns, in order of unlocking.</summary>
        [JsonProperty(Order = 2)]
        public List<string>? UnlockedCards;

        [JsonProperty(Order = 3)]
        public DataSettingsPreset Settings = new();

        [JsonProperty(Order = 4)]
        public bool TutorialIsCompleted;

        [JsonProperty(Order = 5)]
        public PrivateData Private = new();

        /// <summary>Menu upgrade level of each turret type, 0 to 9.</summary>
        [JsonProperty(Order = 6)]
        public Dictionary<TurretCardConfigBase.TurretType, int>? TurretsLevels;

        [JsonProperty(Order = 7)]
        public int StationArmorLvl;

        [JsonProperty(Order = 8)]
        public int StationDamageLvl;

        /// <summary>The build's version text; written last, ignored on read.</summary>
        [JsonProperty(Order = 9)]
        public string Version => ApplicationInfo.Version;

        /// <summary>The order a new player's file lists the turret levels in; kinds added later follow in the order of their type.</summary>
        private static readonly TurretCardConfigBase.TurretType[] FirstFillOrder =
        {
            TurretCardConfigBase.TurretType.Acid,
            TurretCardConfigBase.TurretType.TowerShield,
            TurretCardConfigBase.TurretType.TowerTrap,
            TurretCardConfigBase.TurretType.Firethrower,
            TurretCardConfigBase.TurretType.Freezer,
            TurretCardConfigBase.TurretType.Laser,
            TurretCardConfigBase.TurretType.Machinegun,
            TurretCardConfigBase.TurretType.Tesla,
            TurretCardConfigBase.TurretType.MissileLauncher,
        };

        /// <summary>The values of a new player: every turret kind at upgrade level 0.</summary>
        public void FirstFill()
        {
            UnlockedCards = new List<string>
            {
                "card_machinegun",
                "card_missile_launcher",
                "card_armor_matrix",
                "card_impact_core",
                "card_range_amplifier",
            };
            TurretsLevels = new Dictionary<TurretCardConfigBase.TurretType, int>();
            foreach (var type in FirstFillOrder)
            {
                TurretsLevels[type] = 0;
            }

            foreach (var type in Enum.GetValues<TurretCardConfigBase.TurretType>())
            {
                if (type != TurretCardConfigBase.TurretType.None)
                {
                    TurretsLevels.TryAdd(type, 0);
                }
            }
        }

        /// <summary>Volumes stay finite and within 0 to 1, so the file never holds "NaN" or "Infinity".</summary>
        internal void ClampVolumes()
        {
            Settings.MusicVolume = SaveReader.ClampVolume(Settings.MusicVolume, 0.5f);
            Settings.SoundsVolume = SaveReader.ClampVolume(Settings.SoundsVolume, 0.5f);
        }
    }
}
