/*
 * Keys the sound presets: PlaySound uses the first preset of a kind, while TryGetTurretSound
 * reaches the turret kinds by parsing their names, so renaming one breaks its lookup without a
 * compile error.
 */
namespace Swarmline.Game.Services;

public sealed partial class AudioManager
{
    /// <summary>Sound effects by kind. Turret kinds named "Turret_{type}_{level}" are found by name when a turret fires.</summary>
    public enum SoundType
    {
        /// <summary>
        /// Zero is a real kind, so the turret table marks a missing sound with -1.
        /// </summary>
        UIClick = 0,
        UIOpenWindow = 1,
        StartGame = 2,
        PickUpTurret = 3,
        PlaceTurret = 4,
        /// <summary>
        /// The last digit is the level clamped to 0..2, so level 5 looks up the member ending in
        /// _2.
        /// </summary>
        Turret_Minigun_0 = 5,
        Turret_Minigun_1 = 6,
        Turret_Minigun_2 = 7,
        SlotsCardStop = 8,
        TurretMerge = 9,
        BugDeath = 10,
        UnlockCard = 11,
        Turret_Laser_0 = 12,
        Turret_Laser_1 = 13,
        Turret_Laser_2 = 14,
        Turret_Firethrower_0 = 15,
        Turret_Firethrower_1 = 16,
        Turret_Firethrower_2 = 17,
        Turret_Tesla_0 = 18,
        Turret_Tesla_1 = 19,
        Turret_Tesla_2 = 20,
        Turret_Freezer_0 = 21,
        Turret_Freezer_1 = 22,
        Turret_Freezer_2 = 23,
        Turret_MissileLauncher_0 = 24,
        Turret_MissileLauncher_1 = 25,
        Turret_MissileLauncher_2 = 26,
        Turret_Acid_0 = 27,
        Turret_Acid_1 = 28,
        Turret_Acid_2 = 29,
        Explosion = 30,
    }
}
