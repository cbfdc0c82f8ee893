using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace FalseFloor.Engine;

/// <summary>
/// Sums up, in 64 bits, everything that a picture is drawn from. Two pictures with equal sums are taken to be the same, so
/// whatever could change a single pixel has to be added.
/// </summary>
public struct LookHash
{
    const ulong Multiplier = 0x9E3779B97F4A7C15;

    public readonly ulong Value => _value;

    ulong _value;

    public void Add(ulong bits) => _value = (BitOperations.RotateLeft(_value, 27) ^ bits) * Multiplier + 1;

    public void Add(int value) => Add((ulong)(uint)value);

    public void Add(bool value) => Add(value ? 1UL : 2UL);

    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    // Two numbers of 32 bits are added as one of 64, which loses nothing and takes half as many steps, each of which waits
    // for the last: a frame sums up a few thousand of them.
    public void Add(Vector2 value) => Add(value.X, value.Y);

    public void Add(Vector2Int value) => Add((ulong)(uint)value.X << 32 | (uint)value.Y);

    public void Add(Rect value)
    {
        Add(value.Min);
        Add(value.Max);
    }

    public void Add(in Matrix3x2 value)
    {
        Add(value.M11, value.M12);
        Add(value.M21, value.M22);
        Add(value.M31, value.M32);
    }

    public void Add(Color value)
    {
        Add(value.R, value.G);
        Add(value.B, value.A);
    }

    /// <summary>Four letters at a time, after the length.</summary>
    public void Add(string? value)
    {
        Add(value?.Length ?? -1);
        var letters = value.AsSpan();
        int whole = letters.Length & ~3;
        foreach (ulong four in MemoryMarshal.Cast<char, ulong>(letters[..whole]))
            Add(four);
        foreach (char letter in letters[whole..])
            Add(letter);
    }

    void Add(float first, float second) =>
        Add((ulong)BitConverter.SingleToUInt32Bits(first) << 32 | BitConverter.SingleToUInt32Bits(second));

    /// <summary>Which object, not what it holds: for things that never change once made.</summary>
    public void AddIdentity(object? value) => Add(value is null ? 0UL : (ulong)RuntimeHelpers.GetHashCode(value) << 1 | 1);

    /// <summary>A sprite whose pixels can change after it is made, such as a render texture's, cannot be summed up.</summary>
    public bool TryAdd(Sprite? sprite)
    {
        Add(sprite?.Serial ?? 0);
        return sprite is null || sprite.IsStill;
    }
}
