namespace Swarmline.Platform.UI;

/// <summary>The world's font measuring; the backend plugs in its own at attach time.</summary>
public sealed class UiFonts
{
    private IFontMetrics metrics = new FixedAdvanceFontMetrics();

    public IFontMetrics Metrics
    {
        get => metrics;
        set
        {
            metrics = value ?? new FixedAdvanceFontMetrics();
            Version++;
        }
    }

    /// <summary>Grows when the metrics change, so every text lays out again.</summary>
    public int Version { get; private set; }
}
