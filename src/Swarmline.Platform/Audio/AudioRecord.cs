namespace Swarmline.Platform.Audio;

/// <summary>One call the recording backend received.</summary>
public readonly record struct AudioRecord(AudioRecordKind Kind, int Voice, string Clip, float Volume, bool Loop);
