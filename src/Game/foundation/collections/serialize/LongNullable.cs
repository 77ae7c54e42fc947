namespace Extensions.Serialize;

[Serializable]
public sealed class LongNullable(long? value) : SerializableNullable<long>(value)
{
    public static implicit operator LongNullable(long value) => new(value);

    public static implicit operator LongNullable(long? value) => new(value);
}
