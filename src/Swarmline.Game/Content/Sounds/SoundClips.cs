/*
 * Connects the synthesis recipes to playable mono clips, held in lazies so that one set serves the
 * whole process. An AudioClip is given a delegate instead of samples, so reading a property or
 * calling Effect hands over a clip object without running the recipe in this class. The effects
 * are built together as one array indexed by Id, and Synthesize maps an Id back to its recipe.
 */
using System;
using Swarmline.Platform.Audio;

namespace Swarmline.Game.Content.Sounds;

/// <summary>
/// The synthesised clips, made once per process on worker threads from first use (or from
/// <see cref="Prepare"/>) and shared read-only by every world (the samples never change after synthesis).
/// </summary>
public static class SoundClips
{
    private static readonly Lazy<AudioClip> MenuMusic = Make("Music_Menu", MusicBank.Menu);
    private static readonly Lazy<AudioClip> BattleMusic = Make("Music_Ingame", MusicBank.Battle);
    private static readonly Lazy<AudioClip[]> Effects = new(BuildEffects);

    /// <summary>Index into <see cref="Effect"/>, one per synthesised effect.</summary>
    public enum Id
    {
        /// <summary>
        /// The values must run from 0 without gaps, because they are used directly as array indexes
        /// and BuildEffects casts 0 to count - 1 back to Id.
        /// </summary>
        Click,
        OpenWindow,
        StartGame,
        PickUp,
        Place,
        /// <summary>
        /// A trailing digit is the level, or for BugDeath the variant, that Synthesize passes to
        /// the recipe.
        /// </summary>
        Minigun0,
        Minigun1,
        Minigun2,
        SlotStop,
        Merge,
        BugDeath0,
        BugDeath1,
        BugDeath2,
        Unlock,
        Laser0,
        Laser1,
        Laser2,
        Flame0,
        Flame1,
        Flame2,
        Tesla0,
        Tesla1,
        Tesla2,
        Orb0,
        Orb1,
        Orb2,
        Missile0,
        Missile1,
        Missile2,
        Explosion,
    }

    public static AudioClip Menu => MenuMusic.Value;

    public static AudioClip Battle => BattleMusic.Value;

    /// <summary>
    /// The first call for any effect creates the clip objects for all of them; a value outside the
    /// enum throws on the array access.
    /// </summary>
    public static AudioClip Effect(Id id) => Effects.Value[(int)id];

    /// <summary>Starts every synthesis on worker threads, so the clips are ready or nearly so when first played.</summary>
    public static void Prepare()
    {
        // Reading Value is what creates the clip; the result is discarded because the lazy keeps
        // it.
        _ = MenuMusic.Value;
        _ = BattleMusic.Value;
        _ = Effects.Value;
    }

    private static Lazy<AudioClip> Make(string name, Func<float[]> synth) => new(() => new AudioClip(name, synth, 1, Synth.SampleRate));

    private static AudioClip[] BuildEffects()
    {
        var clips = new AudioClip[Enum.GetValues<Id>().Length];
        for (var i = 0; i < clips.Length; i++)
        {
            // Declared inside the loop so that each lambda captures its own id. Capturing i would
            // leave every delegate with the loop's final value.
            var id = (Id)i;
            clips[i] = new AudioClip(id.ToString(), () => Synthesize(id), 1, Synth.SampleRate);
        }

        return clips;
    }

    /// <summary>
    /// Explosion is reached through the default arm, so a new Id without an arm of its own would
    /// sound like an explosion.
    /// </summary>
    private static float[] Synthesize(Id id) => id switch
    {
        Id.Click => SoundBank.Click(),
        Id.OpenWindow => SoundBank.OpenWindow(),
        Id.StartGame => SoundBank.StartGame(),
        Id.PickUp => SoundBank.PickUp(),
        Id.Place => SoundBank.Place(),
        Id.Minigun0 => SoundBank.Minigun(0),
        Id.Minigun1 => SoundBank.Minigun(1),
        Id.Minigun2 => SoundBank.Minigun(2),
        Id.SlotStop => SoundBank.SlotStop(),
        Id.Merge => SoundBank.Merge(),
        Id.BugDeath0 => SoundBank.BugDeath(0),
        Id.BugDeath1 => SoundBank.BugDeath(1),
        Id.BugDeath2 => SoundBank.BugDeath(2),
        Id.Unlock => SoundBank.Unlock(),
        Id.Laser0 => SoundBank.Laser(0),
        Id.Laser1 => SoundBank.Laser(1),
        Id.Laser2 => SoundBank.Laser(2),
        Id.Flame0 => SoundBank.Flame(0),
        Id.Flame1 => SoundBank.Flame(1),
        Id.Flame2 => SoundBank.Flame(2),
        Id.Tesla0 => SoundBank.Tesla(0),
        Id.Tesla1 => SoundBank.Tesla(1),
        Id.Tesla2 => SoundBank.Tesla(2),
        Id.Orb0 => SoundBank.Orb(0),
        Id.Orb1 => SoundBank.Orb(1),
        Id.Orb2 => SoundBank.Orb(2),
        Id.Missile0 => SoundBank.Missile(0),
        Id.Missile1 => SoundBank.Missile(1),
        Id.Missile2 => SoundBank.Missile(2),
        _ => SoundBank.Explosion(),
    };
}
