namespace Swarmline.Platform.Audio;

/// <summary>A voice to start: which clip, how loud (linear, mixer included), looping or not.</summary>
public readonly record struct AudioPlayback(int Voice, AudioClip Clip, float Volume, bool Loop, string Source, string? Group);
