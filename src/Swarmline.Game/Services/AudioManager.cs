using System;
using Swarmline.Game.Config;
using Swarmline.Platform.Audio;
using Swarmline.Platform.Mathematics;
using Swarmline.Platform.Scene;
using Swarmline.Platform.Tweening;

namespace Swarmline.Game.Services;

/// <summary>
/// Plays every sound effect and the music by kind. Effects overlap as one-shots on one source;
/// music plays on a second source and changes with a fade out and in. Lives from application
/// start and survives scene loads.
/// </summary>
public sealed partial class AudioManager : Singleton<AudioManager>
{
    /// <summary>Seconds of each half of a music change.</summary>
    public const float MusicFadeSeconds = 0.6f;

    public MusicPreset[] _music = Array.Empty<MusicPreset>();

    /// <summary>Plays the music, looping.</summary>
    public AudioSource? _musicSource;

    public SoundPreset[] _sounds = Array.Empty<SoundPreset>();

    /// <summary>Plays the effects as one-shots.</summary>
    public AudioSource? _soundsSource;

    private static readonly int TurretTypeCount = Enum.GetValues<TurretCardConfigBase.TurretType>().Length;

    private int[]? turretSounds;
    private Tween musicFade;
    private MusicPreset? pendingMusic;

    public void PlaySound(SoundType sound)
    {
        var preset = FindSound(sound);
        if (preset is null || preset.Clip.Length == 0 || _soundsSource is null)
        {
            return;
        }

        var clip = preset.Clip[Rng.Range(0, preset.Clip.Length)];
        _soundsSource.PlayOneShot(clip, preset.Volume);
    }

    /// <summary>
    /// The sound kind named "Turret_{type}_{level}", if there is one. Names are resolved once per
    /// type and level, so firing never formats text.
    /// </summary>
    public bool TryGetTurretSound(TurretCardConfigBase.TurretType type, int level, out SoundType sound)
    {
        const int levels = 3;
        turretSounds ??= BuildTurretSounds(levels);
        var t = (int)type;
        var l = Math.Clamp(level, 0, levels - 1);
        var index = t * levels + l;
        if (t < 0 || t >= TurretTypeCount || turretSounds[index] < 0)
        {
            sound = default;
            return false;
        }

        sound = (SoundType)turretSounds[index];
        return true;
    }

    public void PlayMusic(MusicType music)
    {
        var preset = FindMusic(music);
        if (preset is null || _musicSource is null)
        {
            return;
        }

        musicFade.Kill();
        if (_musicSource.Clip is not null)
        {
            pendingMusic = preset;
            musicFade = _musicSource.TweenVolume(0f, MusicFadeSeconds)
                .SetEase(Ease.Linear)
                .SetRealTime()
                .OnComplete(SwapMusic);
            return;
        }

        _musicSource.Clip = preset.Clip;
        _musicSource.Volume = preset.Volume;
        _musicSource.Play();
    }

    private void SwapMusic()
    {
        if (pendingMusic is not { } preset || _musicSource is null)
        {
            return;
        }

        pendingMusic = null;
        _musicSource.Clip = preset.Clip;
        _musicSource.Play();
        musicFade = _musicSource.TweenVolume(preset.Volume, MusicFadeSeconds)
            .SetEase(Ease.Linear)
            .SetRealTime();
    }

    private SoundPreset? FindSound(SoundType sound)
    {
        for (var i = 0; i < _sounds.Length; i++)
        {
            if (_sounds[i].Type == sound)
            {
                return _sounds[i];
            }
        }

        return null;
    }

    private MusicPreset? FindMusic(MusicType music)
    {
        for (var i = 0; i < _music.Length; i++)
        {
            if (_music[i].Type == music)
            {
                return _music[i];
            }
        }

        return null;
    }

    private int[] BuildTurretSounds(int levels)
    {
        var table = new int[TurretTypeCount * levels];
        for (var t = 0; t < TurretTypeCount; t++)
        {
            for (var l = 0; l < levels; l++)
            {
                var name = $"Turret_{(TurretCardConfigBase.TurretType)t}_{l}";
                table[t * levels + l] = Enum.TryParse<SoundType>(name, out var s) && FindSound(s) is not null ? (int)s : -1;
            }
        }

        return table;
    }
}
