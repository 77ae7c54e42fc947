/*
 * Wraps an optional int for storage, with implicit conversions that let callers assign an int or
 * int? directly.
 */
namespace Extensions.Serialize;

[Serializable]
public sealed class IntNullable : SerializableNullable<int>
{
    public IntNullable(int value)
        : base(value)
    {
    }

    public IntNullable(int? value)
    {
        // Zero is a held value like any other; only null leaves the wrapper empty.
        if (value.HasValue)
        {
            Value = value.Value;
        }
    }

    public static implicit operator IntNullable(int value) => new(value);

    public static implicit operator IntNullable(int? value) => new(value);

    public static implicit operator int?(IntNullable wrapper) => wrapper.ToNullable();

    public int? ToNullable() => HasValue ? Value : null;
}
