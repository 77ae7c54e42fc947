using Extensions;
using Modules.AssetBundles;

namespace Orbelin.Client.Core;

/// <summary>The game's scramble of bundle files. It is its own inverse.</summary>
public sealed class CustomAssetBundleFileHandler : IAssetBundleFileHandler
{
    private static readonly byte[] Seed = System.Convert.FromHexString(BuildSettings.Get("BundleSeed")!);

    private readonly int seedLength = Seed.Length;

    /// <summary>Works in place, on the calling thread.</summary>
    internal byte[] Scramble(byte[] bytes)
    {
        // The seed is repeated to a whole number of vectors, since a bundle can be several megabytes long.
        byte[] pattern = [.. Enumerable.Repeat(Seed, Vector<byte>.Count).SelectMany(seed => seed)];
        var index = 0;
        for (; index + Vector<byte>.Count <= bytes.Length; index += Vector<byte>.Count)
        {
            (new Vector<byte>(bytes, index) ^ new Vector<byte>(pattern, index % pattern.Length)).CopyTo(bytes, index);
        }

        for (; index < bytes.Length; index++)
        {
            bytes[index] ^= Seed[index % seedLength];
        }

        return bytes;
    }

    /// <summary>As <see cref="Scramble"/>, on a pool thread.</summary>
    public Task<byte[]> Convert(byte[] bytes) => Frame.RunInBackground(() => Scramble(bytes));

    public Task<byte[]> Encode(byte[] bytes) => Convert(bytes);

    public Task<byte[]> Decode(byte[] bytes) => Convert(bytes);
}
