/*
 * Checks compression of texts, bytes and whole objects with GZip and Deflate, each packed and then
 * unpacked by the same algorithm. Packed objects carry the name of their class, and unpacking
 * compares it with the class asked for before it builds anything. The small nested classes at the
 * end serve as a base, a derived class and one that fails when built.
 */
using System.Text;
using Extensions;
using static Extensions.CompressionExtensions;

namespace Game.Tests.Data;

public sealed class CompressionTests
{
    [Theory]
    [InlineData(CompressionAlgorithm.GZip, true)]
    [InlineData(CompressionAlgorithm.Deflate, false)]
    public void Texts_shrink_and_come_back(CompressionAlgorithm algorithm, bool hasHeader)
    {
        // The character takes three bytes in UTF-8, so 15,000 bytes have to shrink to 200 or
        // fewer.
        var text = new string('森', 5000);

        var packed = text.Compress(Encoding.UTF8, algorithm);

        Assert.InRange(packed.Length, 1, 200);
        // A GZip stream opens with the bytes 1F 8B; a Deflate stream has no such header.
        Assert.Equal(hasHeader, packed is [0x1F, 0x8B, ..]);
        Assert.Equal(text, packed.Decompress(Encoding.UTF8, algorithm));
        var none = Array.Empty<byte>();
        var unpacked = none.Decompress(algorithm);
        Assert.Empty(unpacked);
        // Unpacking no bytes gives a new empty array and not the one passed in.
        Assert.NotSame(none, unpacked);
    }

    [Fact]
    public void Bytes_under_an_unknown_algorithm_and_no_bytes_at_all_pass_through_untouched()
    {
        var bytes = "not packed"u8.ToArray();
        var unknown = (CompressionAlgorithm)2;

        Assert.Same(bytes, bytes.Compress(unknown));
        Assert.Same(bytes, bytes.Decompress(unknown));
        // Null is accepted when unpacking but refused when packing.
        Assert.Null(((byte[]?)null).Decompress(CompressionAlgorithm.GZip));
        Assert.Throws<ArgumentNullException>(() => ((byte[])null!).Compress(CompressionAlgorithm.GZip));
    }

    [Fact]
    public void An_object_comes_back_only_as_its_own_class()
    {
        var packed = Compress(new List<int> { 1, 2 }, CompressionAlgorithm.GZip);

        Assert.Equal([1, 2], packed.Decompress<List<int>>(CompressionAlgorithm.GZip));
        // The class must fit, not just the content: a list of numbers does not come back as an
        // array of the same numbers.
        Assert.Null(packed.Decompress<int[]>(CompressionAlgorithm.GZip));
    }

    [Fact]
    public void An_object_comes_back_whole_as_its_own_class_or_any_it_derives_from()
    {
        var packed = Compress(new Guild { Name = "Orbelin", Members = 12 }, CompressionAlgorithm.Deflate);

        // Asking for the base class still builds the class that was packed, so Members keeps its
        // 12 although Party has no such property.
        var guild = Assert.IsType<Guild>(packed.Decompress<Party>(CompressionAlgorithm.Deflate));
        Assert.Equal(("Orbelin", 12), (guild.Name, guild.Members));
        Assert.Equal(12, packed.Decompress<Guild>(CompressionAlgorithm.Deflate)?.Members);
        Assert.Null(packed.Decompress<List<int>>(CompressionAlgorithm.Deflate));
        Assert.Throws<ArgumentNullException>(() => Compress(null!, CompressionAlgorithm.Deflate));
    }

    [Fact]
    public void Bytes_that_name_a_class_other_than_the_one_asked_for_build_nothing_of_it()
    {
        // The getter lets the object be packed, but the setter throws as soon as one is rebuilt. A
        // null result therefore shows that the class was compared before any property was set.
        var packed = Compress(new Tripwire(), CompressionAlgorithm.GZip);

        Assert.Null(packed.Decompress<Party>(CompressionAlgorithm.GZip));
    }

    public class Party
    {
        public string Name { get; set; } = "";
    }

    public sealed class Guild : Party
    {
        public int Members { get; set; }
    }

    public sealed class Tripwire
    {
        public bool Armed
        {
            get => true;
            set => throw new InvalidOperationException("A tripwire was built from the bytes.");
        }
    }
}
