/*
 * Tags an AudioRecord with the backend call that RecordingAudioBackend noted.
 */
namespace Swarmline.Platform.Audio;

public enum AudioRecordKind
{
    Play,
    Stop,
    Volume,
}
