namespace Swarmline.Platform.Rendering;

/// <summary>Something a <see cref="RenderSet{T}"/> holds; the slot makes removal O(1).</summary>
internal interface IRenderSetMember
{
    /// <summary>Index in its set, or -1 when not in one.</summary>
    int RenderSlot { get; set; }
}
