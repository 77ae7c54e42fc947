using System.Numerics;
using MessagePack;
using MessagePack.Formatters;

namespace Modules.MessagePack;

/// <summary>
/// Serves the engine's value types: vectors, the quaternion, the 4x4 matrix, colours and rectangles, each as an array
/// of its floats in declaration order, plain and nullable. No stored record holds one, but a record that did would be
/// written, not refused.
/// </summary>
internal sealed class EngineValueResolver : IFormatterResolver
{
    public static readonly IFormatterResolver Instance = new EngineValueResolver();

    private readonly object[] formatters =
    [
        new FloatArrayFormatter<Vector2>(2, (v, f) => (f[0], f[1]) = (v.X, v.Y), f => new(f[0], f[1])),
        new FloatArrayFormatter<Vector3>(3, (v, f) => (f[0], f[1], f[2]) = (v.X, v.Y, v.Z), f => new(f[0], f[1], f[2])),
        new FloatArrayFormatter<Vector4>(4, (v, f) => v.CopyTo(f), f => new(f[0], f[1], f[2], f[3])),
        new FloatArrayFormatter<Quaternion>(
            4, (q, f) => (f[0], f[1], f[2], f[3]) = (q.X, q.Y, q.Z, q.W), f => new(f[0], f[1], f[2], f[3])),
        new FloatArrayFormatter<Matrix4x4>(16, WriteMatrix, ReadMatrix),
        new FloatArrayFormatter<Color>(
            4, (c, f) => (f[0], f[1], f[2], f[3]) = (c.R, c.G, c.B, c.A), f => new(f[0], f[1], f[2], f[3])),
        new FloatArrayFormatter<Rect>(
            4, (r, f) => (f[0], f[1], f[2], f[3]) = (r.X, r.Y, r.Width, r.Height), f => new(f[0], f[1], f[2], f[3])),
        new NullableFormatter<Vector2>(),
        new NullableFormatter<Vector3>(),
        new NullableFormatter<Vector4>(),
        new NullableFormatter<Quaternion>(),
        new NullableFormatter<Matrix4x4>(),
        new NullableFormatter<Color>(),
        new NullableFormatter<Rect>(),
    ];

    public IMessagePackFormatter<T>? GetFormatter<T>() =>
        formatters.OfType<IMessagePackFormatter<T>>().FirstOrDefault();

    /// <summary>Row by row: M11, M12, ... M44.</summary>
    private static void WriteMatrix(Matrix4x4 matrix, Span<float> floats)
    {
        for (var index = 0; index < 16; index++)
        {
            floats[index] = matrix[index / 4, index % 4];
        }
    }

    private static Matrix4x4 ReadMatrix(ReadOnlySpan<float> floats)
    {
        var matrix = default(Matrix4x4);
        for (var index = 0; index < 16; index++)
        {
            matrix[index / 4, index % 4] = floats[index];
        }

        return matrix;
    }
}
