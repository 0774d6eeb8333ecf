using Swarmline.Game.Services;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Scene;
using static Swarmline.Game.Content.Sounds.SoundClips;

namespace Swarmline.Game.Content.Sounds;

/// <summary>The audio manager's template and the master mixer with its music and sound groups.</summary>
public static class AudioTemplates
{
    public const string MixerPath = "Mixers/Master";
    public const string MusicParameter = "MusicVolume";
    public const string SoundsParameter = "SoundsVolume";

    public static void Register(ResourceStore resources) =>
        resources.RegisterTemplate(AudioManagerActivator.TemplatePath, Build);

    private static void Build(SceneObject root)
    {
        var world = root.World;
        var audio = world.GetOrCreate<AudioSystem>();
        var mixer = new AudioMixer("Master");
        var music = mixer.CreateGroup("Music");
        var sounds = mixer.CreateGroup("Sounds");
        mixer.ExposeParameter(MusicParameter, music);
        mixer.ExposeParameter(SoundsParameter, sounds);
        audio.RegisterMixer(MixerPath, mixer);

        var manager = root.AddComponent<AudioManager>();
        var musicSource = world.CreateObject("Music", root).AddComponent<AudioSource>();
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
        manager._sounds = new[]
        {
            Sound(AudioManager.SoundType.UIClick, 0.7f, Id.Click),
            Sound(AudioManager.SoundType.UIOpenWindow, 0.7f, Id.OpenWindow),
            Sound(AudioManager.SoundType.StartGame, 0.8f, Id.StartGame),
            Sound(AudioManager.SoundType.PickUpTurret, 0.7f, Id.PickUp),
            Sound(AudioManager.SoundType.PlaceTurret, 0.8f, Id.Place),
            Sound(AudioManager.SoundType.Turret_Minigun_0, 0.35f, Id.Minigun0),
            Sound(AudioManager.SoundType.Turret_Minigun_1, 0.4f, Id.Minigun1),
            Sound(AudioManager.SoundType.Turret_Minigun_2, 0.45f, Id.Minigun2),
            Sound(AudioManager.SoundType.SlotsCardStop, 0.7f, Id.SlotStop),
            Sound(AudioManager.SoundType.TurretMerge, 0.8f, Id.Merge),
            Sound(AudioManager.SoundType.BugDeath, 0.5f, Id.BugDeath0, Id.BugDeath1, Id.BugDeath2),
            Sound(AudioManager.SoundType.UnlockCard, 0.8f, Id.Unlock),
            Sound(AudioManager.SoundType.Turret_Laser_0, 0.3f, Id.Laser0),
            Sound(AudioManager.SoundType.Turret_Laser_1, 0.33f, Id.Laser1),
            Sound(AudioManager.SoundType.Turret_Laser_2, 0.36f, Id.Laser2),
            Sound(AudioManager.SoundType.Turret_Firethrower_0, 0.3f, Id.Flame0),
            Sound(AudioManager.SoundType.Turret_Firethrower_1, 0.33f, Id.Flame1),
            Sound(AudioManager.SoundType.Turret_Firethrower_2, 0.36f, Id.Flame2),
            Sound(AudioManager.SoundType.Turret_Tesla_0, 0.3f, Id.Tesla0),
            Sound(AudioManager.SoundType.Turret_Tesla_1, 0.33f, Id.Tesla1),
            Sound(AudioManager.SoundType.Turret_Tesla_2, 0.36f, Id.Tesla2),
            Sound(AudioManager.SoundType.Turret_Freezer_0, 0.35f, Id.Orb0),
            Sound(AudioManager.SoundType.Turret_Freezer_1, 0.38f, Id.Orb1),
            Sound(AudioManager.SoundType.Turret_Freezer_2, 0.4f, Id.Orb2),
            Sound(AudioManager.SoundType.Turret_Acid_0, 0.35f, Id.Orb0),
            Sound(AudioManager.SoundType.Turret_Acid_1, 0.38f, Id.Orb1),
            Sound(AudioManager.SoundType.Turret_Acid_2, 0.4f, Id.Orb2),
            Sound(AudioManager.SoundType.Turret_MissileLauncher_0, 0.35f, Id.Missile0),
            Sound(AudioManager.SoundType.Turret_MissileLauncher_1, 0.38f, Id.Missile1),
            Sound(AudioManager.SoundType.Turret_MissileLauncher_2, 0.4f, Id.Missile2),
            Sound(AudioManager.SoundType.Explosion, 0.7f, Id.Explosion),
        };
    }

    private static AudioManager.SoundPreset Sound(AudioManager.SoundType type, float volume, params Id[] clips)
    {
        var list = new AudioClip[clips.Length];
        for (var i = 0; i < clips.Length; i++)
        {
            list[i] = Effect(clips[i]);
        }

        return new AudioManager.SoundPreset { Name = type.ToString(), Type = type, Clip = list, Volume = volume };
    }
}
