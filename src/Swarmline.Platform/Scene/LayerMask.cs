/*
 * Keeps layer n as bit n of an int, so sets combine with a bitwise or and convert to and from int
 * unchanged.
 */
using System;

namespace Swarmline.Platform.Scene;

/// <summary>A set of layers as a 32-bit mask.</summary>
public readonly struct LayerMask : IEquatable<LayerMask>
{
    public LayerMask(int value) => Value = value;

    public int Value { get; }

    public static LayerMask Everything => new(-1);

    public static LayerMask Nothing => new(0);

    /// <summary>
    /// The range check is needed because an int shift uses only the low five bits of its count:
    /// layer 32 would test bit 0. Layer 31 is the sign bit, hence the comparison with != 0.
    /// </summary>
    public bool Contains(int layer) => layer is >= 0 and < 32 && (Value & (1 << layer)) != 0;

    /// <summary>
    /// Layer 5 gives 32; a layer out of range gives the empty mask.
    /// </summary>
    public static LayerMask FromLayer(int layer) => new(layer is >= 0 and < 32 ? 1 << layer : 0);

    public static implicit operator int(LayerMask mask) => mask.Value;

    public static implicit operator LayerMask(int value) => new(value);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Value | b.Value);

    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;

    public bool Equals(LayerMask other) => Value == other.Value;

    public override bool Equals(object? obj) => obj is LayerMask m && m.Value == Value;

    public override int GetHashCode() => Value;
}
