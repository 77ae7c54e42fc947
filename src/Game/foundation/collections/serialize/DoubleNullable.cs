/*
 * Makes an optional double storable as a flag and a value, with implicit conversions from double
 * and double? and back to double?.
 */
namespace Extensions.Serialize;

[Serializable]
public sealed class DoubleNullable : SerializableNullable<double>
{
    public DoubleNullable(double value)
        : base(value)
    {
    }

    public DoubleNullable(double? value)
    {
        // Assigning Value also raises the flag, so null must skip it.
        if (value.HasValue)
        {
            Value = value.Value;
        }
    }

    public static implicit operator DoubleNullable(double value) => new(value);

    public static implicit operator DoubleNullable(double? value) => new(value);

    public static implicit operator double?(DoubleNullable wrapper) => wrapper.ToNullable();

    public double? ToNullable() => HasValue ? Value : null;
}
