/*
 * Registers the builder of the audio manager object and offers Sound, with which presets are put
 * together. Build creates a mixer with a music and a sound group, registers it with the world's
 * audio system, routes one audio source into each group and hands the sources and preset lists to
 * the manager. Callers supply extra presets through Register, and these reach Build through the
 * captured array.
 */
using Swarmline.Game.Services;
using Swarmline.Game.UI;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Sounds.SoundClips;

namespace Swarmline.Game.Content.Sounds;

/// <summary>The audio manager's template and the master mixer with its music and sound groups.</summary>
public static class AudioTemplates
{
    /// <summary>
    /// These three alias the settings window's constants, so the mixer is registered and its
    /// parameters exposed under the very strings the window declares.
    /// </summary>
    public const string MixerPath = SettingsWindow.MixerPath;
    public const string MusicParameter = SettingsWindow.MusicParameter;
    public const string SoundsParameter = SettingsWindow.SoundsParameter;

    /// <param name="more">Presets that other content brings, the turret kinds' shots; they follow the game's own.</param>
    public static void Register(ResourceStore resources, AudioManager.SoundPreset[] more) =>
        resources.RegisterTemplate(AudioManagerActivator.TemplatePath, root => Build(root, more));

    /// <summary>A preset of <paramref name="type"/> at <paramref name="volume"/> (0..1) whose variants are <paramref name="clips"/>.</summary>
    public static AudioManager.SoundPreset Sound(AudioManager.SoundType type, float volume, params Id[] clips)
    {
        // Keeps one clip per id, in the order given; BugDeath below therefore holds three
        // variants. Passing no ids yields a preset with an empty clip array.
        var list = new AudioClip[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            list[i] = Effect(clips[i]);
        }

        return new AudioManager.SoundPreset { Name = type.ToString(), Type = type, Clip = list, Volume = volume };
    }

    private static void Build(SceneObject root, AudioManager.SoundPreset[] more)
    {
        var world = root.World;
        var audio = world.GetOrCreate<AudioSystem>();
        var mixer = new AudioMixer("Master");
        var music = mixer.CreateGroup("Music");
        var sounds = mixer.CreateGroup("Sounds");
        // Each parameter is tied to its group, so the groups have to exist first; the sources
        // created below play into the same two groups.
        mixer.ExposeParameter(MusicParameter, music);
        mixer.ExposeParameter(SoundsParameter, sounds);
        audio.RegisterMixer(MixerPath, mixer);

        var manager = root.AddComponent<AudioManager>();
        var musicSource = world.CreateObject("Music", root).AddComponent<AudioSource>();
        // Only the music source is set to loop; effects are left at the source's default.
        musicSource.Loop = true;
        musicSource.OutputGroup = music;
        var soundsSource = world.CreateObject("Sounds", root).AddComponent<AudioSource>();
        soundsSource.OutputGroup = sounds;
        manager._musicSource = musicSource;
        manager._soundsSource = soundsSource;
        manager._music = new[]
        {
            new AudioManager.MusicPreset { Name = "Menu", Type = AudioManager.MusicType.Menu, Clip = Menu, Volume = 0.55f },
            new AudioManager.MusicPreset { Name = "Battle", Type = AudioManager.MusicType.Ingame, Clip = Battle, Volume = 0.45f },
        };
        AudioManager.SoundPreset[] own =
        {
            Sound(AudioManager.SoundType.UIClick, 0.7f, Id.Click),
            Sound(AudioManager.SoundType.UIOpenWindow, 0.7f, Id.OpenWindow),
            Sound(AudioManager.SoundType.StartGame, 0.8f, Id.StartGame),
            Sound(AudioManager.SoundType.PickUpTurret, 0.7f, Id.PickUp),
            Sound(AudioManager.SoundType.PlaceTurret, 0.8f, Id.Place),
            Sound(AudioManager.SoundType.SlotsCardStop, 0.7f, Id.SlotStop),
            Sound(AudioManager.SoundType.TurretMerge, 0.8f, Id.Merge),
            Sound(AudioManager.SoundType.BugDeath, 0.5f, Id.BugDeath0, Id.BugDeath1, Id.BugDeath2),
            Sound(AudioManager.SoundType.UnlockCard, 0.8f, Id.Unlock),
            Sound(AudioManager.SoundType.Explosion, 0.7f, Id.Explosion),
        };
        // The game's own presets come first and the extra ones follow in their given order.
        // Nothing is merged, so a type present in both stays in the list twice, and a null array
        // would throw here, when the template is built, not in Register.
        manager._sounds = [.. own, .. more];
    }
}
