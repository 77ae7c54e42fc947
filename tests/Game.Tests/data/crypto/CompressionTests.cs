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
        var text = new string('森', 5000);

        var packed = text.Compress(Encoding.UTF8, algorithm);

        Assert.InRange(packed.Length, 1, 200);
        Assert.Equal(hasHeader, packed is [0x1F, 0x8B, ..]);
        Assert.Equal(text, packed.Decompress(Encoding.UTF8, algorithm));
        Assert.Empty(Array.Empty<byte>().Decompress(algorithm));
    }

    [Fact]
    public void An_object_comes_back_only_as_its_own_class()
    {
        var packed = Compress(new List<int> { 1, 2 }, CompressionAlgorithm.GZip);

        Assert.Equal([1, 2], packed.Decompress<List<int>>(CompressionAlgorithm.GZip));
        Assert.Null(packed.Decompress<int[]>(CompressionAlgorithm.GZip));
    }
}
