/*
 * Carries an optional float in the storable base class and converts implicitly between it and the
 * language's own float?.
 */
namespace Extensions.Serialize;

[Serializable]
public sealed class FloatNullable : SerializableNullable<float>
{
    public FloatNullable(float value)
        : base(value)
    {
    }

    public FloatNullable(float? value)
    {
        if (value.HasValue)
        {
            Value = value.Value;
        }
    }

    public static implicit operator FloatNullable(float value) => new(value);

    public static implicit operator FloatNullable(float? value) => new(value);

    public static implicit operator float?(FloatNullable wrapper) => wrapper.ToNullable();

    /// <summary>
    /// The flag is tested first because reading Value throws when none is held.
    /// </summary>
    public float? ToNullable() => HasValue ? Value : null;
}
