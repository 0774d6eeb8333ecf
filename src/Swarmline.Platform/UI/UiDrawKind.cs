namespace Swarmline.Platform.UI;

public enum UiDrawKind
{
    /// <summary>A rectangle: plain colour, or a sprite when one is set; maybe rounded, maybe radially filled.</summary>
    Image,

    /// <summary>A run of text in one colour and size, laid out already.</summary>
    Text,
}
