namespace Extensions.Serialize;

[Serializable]
public sealed class DoubleNullable(double? value) : SerializableNullable<double>(value)
{
    public static implicit operator DoubleNullable(double value) => new(value);

    public static implicit operator DoubleNullable(double? value) => new(value);
}
