/*
 * Turns a T into a MessagePack array of count floats and back, leaving the layout to two delegates
 * given at construction. Serialize has split fill a stack buffer and writes it out; Deserialize
 * checks the header, fills a like buffer and hands it to join. Both delegates must agree on the
 * order of the components.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Modules.MessagePack;

/// <summary>Writes a value of the engine as a fixed-length array of 32-bit floats.</summary>
internal sealed class FloatArrayFormatter<T>(int count, FloatArrayFormatter<T>.Split split,
    FloatArrayFormatter<T>.Join join) : IMessagePackFormatter<T>
{
    public delegate void Split(T value, Span<float> floats);

    public delegate T Join(ReadOnlySpan<float> floats);

    public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options)
    {
        Span<float> floats = stackalloc float[count];
        split(value, floats);
        writer.WriteArrayHeader(count);
        foreach (var component in floats)
        {
            writer.Write(component);
        }
    }

    public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        var length = reader.ReadArrayHeader();
        // Reading on with another length would leave the reader inside this array or run it into
        // the next value.
        if (length != count)
        {
            throw new MessagePackSerializationException(
                $"{typeof(T).Name} is an array of {count} floats, not of {length} elements.");
        }

        Span<float> floats = stackalloc float[count];
        for (var index = 0; index < count; index++)
        {
            floats[index] = reader.ReadSingle();
        }

        return join(floats);
    }
}
