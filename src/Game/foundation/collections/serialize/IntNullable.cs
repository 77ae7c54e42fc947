namespace Extensions.Serialize;

[Serializable]
public sealed class IntNullable(int? value) : SerializableNullable<int>(value)
{
    public static implicit operator IntNullable(int value) => new(value);

    public static implicit operator IntNullable(int? value) => new(value);
}
