namespace Extensions.Serialize;

[Serializable]
public sealed class DecimalNullable(decimal? value) : SerializableNullable<decimal>(value)
{
    public static implicit operator DecimalNullable(decimal value) => new(value);

    public static implicit operator DecimalNullable(decimal? value) => new(value);
}
