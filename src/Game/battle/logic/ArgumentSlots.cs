namespace Orbelin.Battle;

/// <summary>The arguments of a skill row, counted from 1. Whole numbers are cut toward zero.</summary>
/// <param name="owner">Names the row in the error for a required slot that is empty.</param>
public sealed class ArgumentSlots(string owner, params float?[] values)
{
    public float Float(int slot) =>
        Find(slot) ?? throw new InvalidOperationException($"Argument{slot} of {owner} must have a value.");

    public int Int(int slot) => (int)Float(slot);

    public uint UInt(int slot) => (uint)Float(slot);

    public T Enum<T>(int slot)
        where T : struct, Enum => (T)System.Enum.ToObject(typeof(T), Int(slot));

    public int? OptionalInt(int slot) => (int?)Find(slot);

    public uint? OptionalUInt(int slot) => (uint?)Find(slot);

    private float? Find(int slot) => values.ElementAtOrDefault(slot - 1);
}
