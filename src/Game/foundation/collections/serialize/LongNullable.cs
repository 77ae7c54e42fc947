/*
 * Stores an optional long through the shared base class and converts implicitly from long and
 * long? and back to long?.
 */
namespace Extensions.Serialize;

[Serializable]
public sealed class LongNullable : SerializableNullable<long>
{
    public LongNullable(long value)
        : base(value)
    {
    }

    public LongNullable(long? value)
    {
        if (value.HasValue)
        {
            Value = value.Value;
        }
    }

    public static implicit operator LongNullable(long value) => new(value);

    public static implicit operator LongNullable(long? value) => new(value);

    /// <summary>
    /// The wrapper must not be null; one without a value converts to null.
    /// </summary>
    public static implicit operator long?(LongNullable wrapper) => wrapper.ToNullable();

    public long? ToNullable() => HasValue ? Value : null;
}
