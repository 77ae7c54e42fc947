namespace Extensions.Serialize;

[Serializable]
public sealed class FloatNullable(float? value) : SerializableNullable<float>(value)
{
    public static implicit operator FloatNullable(float value) => new(value);

    public static implicit operator FloatNullable(float? value) => new(value);
}
