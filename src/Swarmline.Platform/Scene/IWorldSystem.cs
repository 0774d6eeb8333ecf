namespace Swarmline.Platform.Scene;

/// <summary>An engine system the world steps once per frame at its stage.</summary>
public interface IWorldSystem
{
    FrameStage Stage { get; }

    /// <summary>Order among the systems of one stage; lower runs first.</summary>
    int Order { get; }

    void Step(World world);
}
