using MessagePack;
using MessagePack.Formatters;

namespace Modules.MessagePack;

/// <summary>
/// Serves the engine's colours and rectangles, each as an array of four floats. The engine's vectors and matrices
/// are the platform's, which the serializer knows already.
/// </summary>
internal sealed class EngineValueResolver : IFormatterResolver
{
    public static readonly IFormatterResolver Instance = new EngineValueResolver();

    private readonly object[] formatters =
    [
        new FourFloats<Color>(color => new(color.R, color.G, color.B, color.A), v => new(v.X, v.Y, v.Z, v.W)),
        new FourFloats<Rect>(rect => new(rect.X, rect.Y, rect.Width, rect.Height), v => new(v.X, v.Y, v.Z, v.W)),
        new NullableFormatter<Color>(),
        new NullableFormatter<Rect>(),
    ];

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        formatters.OfType<IMessagePackFormatter<T>>().FirstOrDefault();

    private sealed class FourFloats<T>(Func<T, Vector4> split, Func<Vector4, T> join) : IMessagePackFormatter<T>
    {
        public void Serialize(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options) =>
            options.Resolver.GetFormatterWithVerify<Vector4>().Serialize(ref writer, split(value), options);

        public T Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
            join(options.Resolver.GetFormatterWithVerify<Vector4>().Deserialize(ref reader, options));
    }
}
