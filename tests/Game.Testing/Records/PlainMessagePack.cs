/*
 * Decodes MessagePack by recursive descent: each reader owns a byte array and a position that
 * moves forward only, and each step consumes exactly the bytes it interprets. Decompress unwraps
 * the LZ4 envelope into plain bytes, which Read can then turn into JSON nodes. Decompress uses
 * separate readers for the envelope, the block lengths and each block, so their positions can't
 * disturb one another. Malformed input ends in an exception, not a partial result.
 */
using System.Buffers.Binary;
using System.Text;
using System.Text.Json.Nodes;

namespace Game.Testing;

/// <summary>
/// A MessagePack and LZ4 reader that shares no code with the game's serializer, to see what a file really holds.
/// Maps keep their order; a 32-bit float is a <see cref="float"/> and every integer a <see cref="decimal"/>.
/// </summary>
public sealed class PlainMessagePack
{
    private const byte BlockLengthsExtension = 98;

    private readonly byte[] bytes;
    private int position;

    private PlainMessagePack(byte[] bytes)
    {
        this.bytes = bytes;
    }

    public static JsonNode? Read(byte[] bytes)
    {
        var reader = new PlainMessagePack(bytes);
        var value = reader.ReadValue();
        return reader.position == bytes.Length ? value : throw new InvalidDataException("Bytes follow the value.");
    }

    /// <summary>Opens the LZ4 block-array envelope. A record too short to have been given one is a bare map.</summary>
    public static byte[] Decompress(byte[] bytes)
    {
        var reader = new PlainMessagePack(bytes);
        // A first byte that opens no array means there is no envelope, and the caller gets the
        // same array back, not a copy.
        if (reader.ArrayLength(reader.Next()) is not { } length)
        {
            return bytes;
        }

        var blockLengths = new PlainMessagePack(reader.ReadBlockLengths());
        var output = new List<byte>();
        // Element 0 of the array is the extension with the lengths, so the blocks start at 1.
        for (var block = 1; block < length; block++)
        {
            // The lengths are MessagePack integers in block order, and one is read for each block.
            var expected = output.Count + (decimal)blockLengths.ReadValue()!;
            Require(reader.Next() == 0xC6, "a bin 32 block");
            new PlainMessagePack(reader.Take(reader.Length(4))).ExpandBlock(output);
            Require(output.Count == expected, "a block of the announced length");
        }

        return [.. output];
    }

    private static void Require(bool condition, string expectation)
    {
        if (!condition)
        {
            throw new InvalidDataException($"Expected {expectation}.");
        }
    }

    /// <summary>
    /// The arms are tried from the top and rely on it: 0xA5 reaches the string arm, giving 5 bytes,
    /// only because lower codes were taken before. For sized types the code gives the width by a
    /// shift: 0xDA is 1 &lt;&lt; 1, a length of two bytes.
    /// </summary>
    private JsonNode? ReadValue() => Next() switch
    {
        <= 0x7F and var code => (decimal)code,
        >= 0xE0 and var code => (decimal)(sbyte)code,
        <= 0x8F and var code => ReadMap(code & 0x0F),
        0xDE => ReadMap(Length(2)),
        var code when ArrayLength(code) is { } length =>
            new JsonArray([.. Enumerable.Range(0, length).Select(_ => ReadValue())]),
        <= 0xBF and var code => Encoding.UTF8.GetString(Take(code & 0x1F)),
        >= 0xD9 and <= 0xDB and var code => Encoding.UTF8.GetString(Take(Length(1 << (code - 0xD9)))),
        0xC0 => null,
        0xC2 => false,
        0xC3 => true,
        0xCA => BinaryPrimitives.ReadSingleBigEndian(Take(4)),
        >= 0xCC and <= 0xCF and var code => Integer(1 << (code - 0xCC), unsigned: true),
        >= 0xD0 and <= 0xD3 and var code => Integer(1 << (code - 0xD0), unsigned: false),
        var code => throw new InvalidDataException($"No record is written with the type {code:X2}."),
    };

    /// <summary>
    /// The key must be read before its value, which the left-to-right order of the arguments
    /// ensures.
    /// </summary>
    private JsonObject ReadMap(int count) =>
        new(Enumerable.Range(0, count).Select(_ => KeyValuePair.Create((string)ReadValue()!, ReadValue())));

    /// <summary>
    /// Gives null without consuming anything when the code opens no array; otherwise the position
    /// ends up on the first element.
    /// </summary>
    private int? ArrayLength(int code) => code switch
    {
        >= 0x90 and <= 0x9F => code & 0x0F,
        0xDC => Length(2),
        0xDD => Length(4),
        _ => null,
    };

    /// <summary>
    /// Codes 0xD4 to 0xD8 imply the size, so 0xD6 means 4 bytes; the others carry a length first.
    /// The type byte follows in both cases.
    /// </summary>
    private byte[] ReadBlockLengths()
    {
        var code = Next();
        var length = code is >= 0xD4 and <= 0xD8 ? 1 << (code - 0xD4) : Length(1 << (code - 0xC7));
        Require(Next() == BlockLengthsExtension, "the extension with the block lengths");
        return Take(length);
    }

    /// <summary>
    /// The last sequence of a block has literals but no match, hence the check for the end between
    /// the two. Output already holds the earlier blocks.
    /// </summary>
    private void ExpandBlock(List<byte> output)
    {
        while (true)
        {
            var token = Next();
            output.AddRange(Take(RunLength(token >> 4)));
            if (position == bytes.Length)
            {
                return;
            }

            // LZ4 stores the distance low byte first, unlike the big-endian numbers of
            // MessagePack.
            var distance = Next() | (Next() << 8);
            // Copies byte by byte because a match may overlap what it writes: after "ab", distance
            // 2 and length 5 append "ababa".
            for (var left = RunLength(token & 0x0F) + 4; left > 0; left--)
            {
                output.Add(output[^distance]);
            }
        }
    }

    /// <summary>
    /// A nibble of 15 is continued by further bytes until one is not 255: 15, 255, 10 gives 280.
    /// </summary>
    private int RunLength(int nibble)
    {
        var length = nibble;
        for (var more = nibble == 0x0F; more; more = bytes[position - 1] == 0xFF)
        {
            length += Next();
        }

        return length;
    }

    private decimal Integer(int size, bool unsigned) =>
        (decimal)new BigInteger(Take(size), unsigned, isBigEndian: true);

    /// <summary>
    /// The cast from decimal throws if a four-byte length exceeds an int.
    /// </summary>
    private int Length(int size) => (int)Integer(size, unsigned: true);

    private int Next() => bytes[position++];

    /// <summary>
    /// The start of the range is evaluated before the assignment moves the position, so the slice
    /// covers the bytes just passed.
    /// </summary>
    private byte[] Take(int count) => bytes[position..(position += count)];
}
