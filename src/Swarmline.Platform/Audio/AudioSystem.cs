using System.Collections.Generic;
using Swarmline.Platform.Diagnostics;
using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Audio;

/// <summary>
/// The world's audio: its backend (a recording one until a real backend plugs in), its mixers by
/// resource path, and the enabled sources, whose voices it advances on real time once per
/// frame (sound does not stop for pause), stopping finished ones and passing volume changes on.
/// Get it with <c>world.GetOrCreate&lt;AudioSystem&gt;()</c>.
/// </summary>
public sealed class AudioSystem : IWorldSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly Dictionary<string, AudioMixer> mixers = new();
    private IAudioBackend backend = new RecordingAudioBackend();
    private int nextVoice;

    public FrameStage Stage => FrameStage.PreRender;

    public int Order => 950;

    public IAudioBackend Backend
    {
        get => backend;
        set => backend = value ?? new RecordingAudioBackend();
    }

    /// <summary>Makes a mixer loadable by path ("Mixers/Master").</summary>
    public void RegisterMixer(string path, AudioMixer mixer) => mixers[path] = mixer;

    /// <summary>The mixer registered at the path; none and a log line when there is none.</summary>
    public AudioMixer? LoadMixer(string path)
    {
        if (mixers.TryGetValue(path, out var m))
        {
            return m;
        }

        Log.Error($"[Audio] Missing mixer: {path}");
        return null;
    }

    public void Step(World world)
    {
        var dt = world.Clock.UnscaledDeltaTime;
        for (var i = sources.Count - 1; i >= 0; i--)
        {
            sources[i].Advance(dt, backend);
        }
    }

    internal int NextVoice() => ++nextVoice;

    internal void Add(AudioSource s)
    {
        if (!sources.Contains(s))
        {
            sources.Add(s);
        }
    }

    internal void Remove(AudioSource s) => sources.Remove(s);
}
