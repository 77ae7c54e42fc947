/*
 * Writes a bundle holding one note and checks what opening it gives: a loaded note outlives the
 * bundle's unloading, and damaged bytes give null. Note supplies the asset's own reading and
 * writing.
 */
namespace Engine.Tests.Assets;

public sealed class BundleTests
{
    private static readonly byte[] Bytes = new BundleWriter("notes").Add("Assets/A.txt", new Note("hello")).ToArray();

    [Fact]
    public void A_loaded_asset_outlives_its_bundle()
    {
        var bundle = Bundle.Open(Bytes)!;

        var note = bundle.Load<Note>("assets/a.txt");
        Assert.Same(note, bundle.Load("Assets/A.txt"));
        bundle.Unload();

        Assert.Equal("hello", note?.Text);
        Assert.Null(bundle.Load<Note>("Assets/A.txt"));
    }

    [Fact]
    public void No_cut_or_altered_bytes_open()
    {
        for (var i = 0; i < Bytes.Length; i++)
        {
            byte[] altered = [.. Bytes];
            // Flips the lowest bit of one byte, at each position in turn.
            altered[i] ^= 1;

            Assert.Null(Bundle.Open(altered));
            // The cuts run from no bytes at all, at i = 0, to one byte short.
            Assert.Null(Bundle.Open(Bytes[..i]));
        }
    }

    private sealed record Note(string Text) : IAsset<Note>
    {
        public static Note Read(BinaryReader reader) => new(reader.ReadString());

        public void Write(BinaryWriter writer) => writer.Write(Text);
    }
}
