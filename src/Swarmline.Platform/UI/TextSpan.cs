namespace Swarmline.Platform.UI;

/// <summary>
/// Visible text of one style, as parsed from rich text. <see cref="TextStyle.Size"/> 0 means the
/// text's own size; an inline sprite is a span of the single character U+FFFC.
/// </summary>
public readonly record struct TextSpan(string Text, TextStyle Style);
