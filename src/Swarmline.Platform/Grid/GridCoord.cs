namespace Swarmline.Platform.Grid;

/// <summary>A cell of a <see cref="GridLayout"/>: its column (along local X) and row (along local Z).</summary>
public readonly record struct GridCoord(int Column, int Row)
{
    public override string ToString() => $"({Column}, {Row})";
}
