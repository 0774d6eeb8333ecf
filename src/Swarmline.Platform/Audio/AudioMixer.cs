using System;
using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;

namespace Swarmline.Platform.Audio;

/// <summary>
/// Groups under a master group, and exposed parameters that set a group's attenuation in
/// decibels by name ("MusicVolume", "SoundsVolume"). Levels are clamped to -80..20 dB; -80 dB is
/// silence.
/// </summary>
public sealed class AudioMixer
{
    public const float MinDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly List<AudioMixerGroup> groups = new();
    private readonly Dictionary<string, (AudioMixerGroup Group, float Default)> parameters = new();

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    /// <summary>Grows whenever a level changes, so playing sources pick the new volume up.</summary>
    public int Version { get; private set; }

    public static float DecibelsToLinear(float db) => db <= MinDecibels ? 0f : MathF.Pow(10f, MathF.Min(db, MaxDecibels) / 20f);

    public static float LinearToDecibels(float linear) => linear <= 0.0001f ? MinDecibels : MathF.Min(MaxDecibels, 20f * MathF.Log10(linear));

    public AudioMixerGroup CreateGroup(string name, AudioMixerGroup? parent = null)
    {
        var g = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(g);
        return g;
    }

    /// <summary>The group of that name (Master included), or none.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            if (groups[i].Name == name)
            {
                return groups[i];
            }
        }

        return null;
    }

    /// <summary>Lets <paramref name="parameter"/> set the level of <paramref name="group"/>, starting at <paramref name="defaultDb"/>.</summary>
    public void ExposeParameter(string parameter, AudioMixerGroup group, float defaultDb = 0f)
    {
        parameters[parameter] = (group, defaultDb);
        group.VolumeDb = Clamp(defaultDb);
        Version++;
    }

    /// <summary>Sets an exposed parameter in decibels; false (and a log line) when there is none of that name.</summary>
    public bool SetFloat(string parameter, float db)
    {
        if (!parameters.TryGetValue(parameter, out var p))
        {
            Log.Warning($"[Audio] Mixer {Name} has no parameter {parameter}");
            return false;
        }

        var v = float.IsNaN(db) ? MinDecibels : Clamp(db);
        if (p.Group.VolumeDb != v)
        {
            p.Group.VolumeDb = v;
            Version++;
        }

        return true;
    }

    public bool GetFloat(string parameter, out float db)
    {
        if (parameters.TryGetValue(parameter, out var p))
        {
            db = p.Group.VolumeDb;
            return true;
        }

        db = 0f;
        return false;
    }

    /// <summary>Puts a parameter back to its default level.</summary>
    public void ClearFloat(string parameter)
    {
        if (parameters.TryGetValue(parameter, out var p))
        {
            SetFloat(parameter, p.Default);
        }
    }

    private static float Clamp(float db) => Math.Clamp(db, MinDecibels, MaxDecibels);
}
