/*
 * Covers the text form of byte sizes, a reader that gives a stream's lines from the last to the
 * first, and the guessing of an encoding from raw bytes. The reader works back through the stream
 * in blocks, so its tests choose lengths that either span several blocks or fit into one.
 */
using System.Globalization;
using System.Text;
using Extensions;

namespace Game.Tests.Foundation;

public sealed class ByteHelperTests
{
    /// <summary>
    /// Sizes are cut before they are formatted: 1,048,575 / 1024 is just under 1024 and gives
    /// 1023KB, although the format would allow decimals. long.MinValue is included because it has
    /// no positive counterpart in a long.
    /// </summary>
    [Theory]
    [InlineData(0, "0B")]
    [InlineData(-5, "-5B")]
    [InlineData(1536, "1KB")]
    [InlineData(1_048_575, "1023KB")]
    [InlineData(1_048_576, "1MB")]
    [InlineData(long.MinValue, "-8EB")]
    public void Sizes_are_whole_numbers_of_the_largest_unit(long size, string expected) =>
        Assert.Equal(expected, ByteDataUtility.GetBytesReadable(size, "0.###"));

    [Fact]
    public void A_size_is_written_with_its_format_in_the_player_s_culture()
    {
        var machine = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal("1.023KB", ByteDataUtility.GetBytesReadable(1_047_552, "N0"));
            Assert.Equal("-999B", ByteDataUtility.GetBytesReadable(-999, "N0"));
        }
        finally
        {
            // The culture is put back even when an assertion fails, so that code running
            // afterwards does not format numbers the German way.
            CultureInfo.CurrentCulture = machine;
        }
    }

    [Fact]
    public void Lines_come_last_first_with_characters_across_blocks_intact()
    {
        // Each of these characters takes three bytes in UTF-8, so a block can end in the middle of
        // one.
        string[] lines = ["first", new string('森', 1000), "", "last"];
        var file = new MemoryStream(Encoding.UTF8.GetBytes(string.Join("\r\n", lines)));
        using var reader = new StreamReverseReader(file, "\r\n");

        Assert.Equal([.. lines.Reverse(), null], Enumerable.Range(0, 5).Select(_ => reader.ReadLine()).ToArray());
        Assert.Null(new StreamReverseReader(null, "\n").ReadLine());
    }

    [Fact]
    public void An_empty_line_end_is_refused()
    {
        // Found everywhere, it would give empty lines without end, or none of the file's lines.
        var file = new MemoryStream("a\nb"u8.ToArray());

        Assert.Throws<ArgumentException>(() => new StreamReverseReader(file, ""));
    }

    /// <summary>
    /// The read runs as a task under a timeout, so a reader that looped after being disposed would
    /// fail the test and not hang the run.
    /// </summary>
    [Fact(Timeout = 10_000)]
    public async Task A_disposed_reader_refuses_to_read_on()
    {
        // The last line lies within the last block, so the start of the file has not been read yet.
        var file = new MemoryStream(Encoding.UTF8.GetBytes(new string('a', 2000) + "\nb"));
        var reader = new StreamReverseReader(file, "\n");
        Assert.Equal("b", reader.ReadLine());
        reader.Dispose();

        var read = Task.Run(reader.ReadLine, TestContext.Current.CancellationToken);

        await Assert.ThrowsAsync<ObjectDisposedException>(() => read);
    }

    [Fact]
    public void A_disposed_reader_that_had_reached_the_start_has_no_more_lines()
    {
        using var reader = new StreamReverseReader(new MemoryStream("a\nb"u8.ToArray()), "\n");
        // The whole file fits into one block, so EndOfStream is already true although "a" has not
        // been returned. Once disposed, the reader gives null and "a" is lost.
        Assert.Equal(("b", true), (reader.ReadLine(), reader.EndOfStream));

        reader.Dispose();

        Assert.Null(reader.ReadLine());
    }

    /// <summary>
    /// FFFE begins both the UTF-32 and the UTF-16 little-endian marks, so the longer one has to be
    /// tried first. Bytes that fit no encoding give null, while no bytes at all count as ASCII.
    /// </summary>
    [Theory]
    [InlineData("", 20127)]
    [InlineData("FFFE0000", 12000)]
    [InlineData("FFFE6100", 1200)]
    [InlineData("61006200", 1200)]
    [InlineData("610162", null)]
    [InlineData("82", null)]
    [InlineData("1B24423F391B2842", 50220)]
    [InlineData("905882CC8AD9", 932)]
    [InlineData("BFB9A4CEB4DB", 51932)]
    [InlineData("E6A3AEE381AEE9A4A8", 65001)]
    [InlineData("C3A9", 65001)]
    [InlineData("E0A1", null)]
    public void The_encoding_is_guessed_from_the_bytes(string hex, int? codePage) =>
        Assert.Equal(codePage, Encode.GetEncode(Convert.FromHexString(hex))?.CodePage);
}
