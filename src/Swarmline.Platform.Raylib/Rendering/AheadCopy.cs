namespace Swarmline.Platform.Raylib.Rendering;

/// <summary>
/// Remembers a copy of a picture made ahead into a target: it stands for the next frame only, in
/// that target only, and only while the picture is the one that was copied.
/// </summary>
internal sealed class AheadCopy
{
    private uint readyTarget;
    private int readyVersion = -1;
    private uint frameTarget;
    private int frameVersion = -1;

    /// <summary>The picture at <paramref name="version"/> was copied into <paramref name="target"/> for the next frame.</summary>
    public void Made(uint target, int version)
    {
        readyTarget = target;
        readyVersion = version;
    }

    /// <summary>A frame starts: the copy made last is this frame's, and none is ready for the one after.</summary>
    public void BeginFrame()
    {
        frameTarget = readyTarget;
        frameVersion = readyVersion;
        readyVersion = -1;
    }

    /// <summary>Whether <paramref name="target"/> holds the picture at <paramref name="version"/> this frame.</summary>
    public bool Holds(uint target, int version) => frameVersion >= 0 && frameTarget == target && frameVersion == version;
}
