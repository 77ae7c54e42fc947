/*
 * Gives SerializableNullable a concrete decimal form that converts implicitly from decimal and
 * decimal? and back to decimal?.
 */
namespace Extensions.Serialize;

[Serializable]
public sealed class DecimalNullable : SerializableNullable<decimal>
{
    public DecimalNullable(decimal value)
        : base(value)
    {
    }

    public DecimalNullable(decimal? value)
    {
        // For null nothing is assigned, so HasValue stays false.
        if (value.HasValue)
        {
            Value = value.Value;
        }
    }

    public static implicit operator DecimalNullable(decimal value) => new(value);

    public static implicit operator DecimalNullable(decimal? value) => new(value);

    /// <summary>
    /// An empty wrapper gives null, but the wrapper itself must exist.
    /// </summary>
    public static implicit operator decimal?(DecimalNullable wrapper) => wrapper.ToNullable();

    public decimal? ToNullable() => HasValue ? Value : null;
}
