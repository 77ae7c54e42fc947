/*
 * Holds a struct value beside a flag that tells whether one was set, as the base of concrete
 * wrappers. Assigning Value raises the flag, and no member here lowers it again.
 */
using System.Runtime.Serialization;

namespace Extensions.Serialize;

/// <summary>An optional value that is stored as a flag and a value.</summary>
[Serializable]
[DataContract]
public abstract class SerializableNullable<T>
    where T : struct
{
    [DataMember]
    private bool hasValue;

    [DataMember]
    private T value;

    protected SerializableNullable()
    {
    }

    protected SerializableNullable(T value)
    {
        hasValue = true;
        this.value = value;
    }

    public bool HasValue => hasValue;

    public T Value
    {
        get => hasValue ? value : throw new InvalidOperationException("No value is held.");
        set
        {
            this.value = value;
            hasValue = true;
        }
    }

    public static explicit operator T(SerializableNullable<T> wrapper) => wrapper.Value;

    /// <summary>
    /// Unlike Value, this does not throw when empty: it returns the field as it stands, normally
    /// the default of T.
    /// </summary>
    public T GetValueOrDefault() => value;

    public T GetValueOrDefault(T defaultValue) => hasValue ? value : defaultValue;

    public override string ToString() => hasValue ? $"{value}" : "";
}
