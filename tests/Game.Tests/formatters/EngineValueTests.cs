/*
 * Checks that the engine's vectors, colours and similar values survive the file format of the
 * saves, and that data of a wrong length is refused with a clear message. RoundTrip does the work
 * for each type, as a plain value and as a nullable one.
 */
using System.Numerics;
using Engine;
using Extensions;
using MessagePack;

namespace Game.Tests.Formatters;

public class EngineValueTests
{
    [Fact]
    public void Every_engine_value_is_written_and_read_back_plain_and_nullable()
    {
        RoundTrip(new Vector2(1.5f, -2));
        RoundTrip(new Vector3(1, 2, 3));
        RoundTrip(new Vector4(1, 2, 3, 4));
        RoundTrip(new Quaternion(0.5f, -0.5f, 0.25f, 1));
        // Sixteen different numbers, so that two swapped cells would be noticed.
        RoundTrip(new Matrix4x4(1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16));
        RoundTrip(new Color(0.1f, 0.2f, 0.3f, 0.4f));
        RoundTrip(new Rect(10, 20, 300, 400));
    }

    [Fact]
    public void A_value_of_the_wrong_length_is_refused_by_name()
    {
        var threeFloats = Wire.Write(new Vector3(1, 2, 3));

        var error = Assert.ThrowsAny<Exception>(
            () => MessagePackSerializer.Deserialize<Vector4>(threeFloats, Wire.Options));

        // The whole text is searched, because the message may sit in an inner exception.
        Assert.Contains("Vector4 is an array of 4 floats", error.ToString());
    }

    /// <summary>Through the options of the save files.</summary>
    private static void RoundTrip<T>(T value)
        where T : struct
    {
        Assert.Equal(value, MessagePackFileUtility.Deserialize<T>(MessagePackFileUtility.Serialize(value, null), null));
        Assert.Equal(
            value, MessagePackFileUtility.Deserialize<T?>(MessagePackFileUtility.Serialize<T?>(value, null), null));
        // An absent value must come back as null and not as a zero value.
        Assert.Null(MessagePackFileUtility.Deserialize<T?>(MessagePackFileUtility.Serialize<T?>(null, null), null));
    }
}
