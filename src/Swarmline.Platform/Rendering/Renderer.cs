using Swarmline.Platform.Scene;

namespace Swarmline.Platform.Rendering;

/// <summary>
/// Base of everything drawn in the world. An enabled renderer on an active object is in its
/// world's <see cref="RenderList"/>; disabling the component or the object hides it.
/// </summary>
public abstract class Renderer : Component, IRenderSetMember
{
    /// <summary>Higher draws later among transparent surfaces and sprites.</summary>
    public int SortingOrder { get; set; }

    int IRenderSetMember.RenderSlot { get; set; } = -1;

    internal long Sequence => Id;

    protected sealed override void OnEnable() => Register(World.GetOrCreate<RenderList>());

    protected sealed override void OnDisable() => Unregister(World.GetOrCreate<RenderList>());

    private protected abstract void Register(RenderList list);

    private protected abstract void Unregister(RenderList list);
}
