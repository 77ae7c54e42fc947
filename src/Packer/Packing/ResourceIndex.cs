/*
 * Answers by exact, case-sensitive path whether a picture or sound belongs to the content, and
 * which sprites an atlas holds. Both lookups are filled once, on construction, from the
 * descriptions of the sources.
 */
using Packer.Art;
using Packer.Audio;

namespace Packer.Packing;

/// <summary>The pictures and sounds that a pack will hold, known without rendering any.</summary>
public sealed class ResourceIndex(ArtLibrary art, IReadOnlyList<SoundSource> sounds)
{
    private readonly HashSet<string> paths =
        [.. art.Sources.Select(source => source.ResourcePath), .. sounds.Select(sound => sound.ResourcePath)];

    /// <summary>
    /// Only atlases have entries here, so a single picture can exist as a path and still have no
    /// sprites.
    /// </summary>
    private readonly ILookup<string, string> sprites = art.Sources
        .Where(source => source.Kind == ArtKind.Atlas)
        .SelectMany(source => source.Pictures, (source, picture) => (source.ResourcePath, picture.Name))
        .ToLookup(each => each.ResourcePath, each => each.Name);

    public static ResourceIndex Read(string contentFolder) =>
        new(new ArtLibrary(Path.Combine(contentFolder, "art")), SoundSource.FindAll(contentFolder));

    /// <param name="resourcePath">Such as "Contents/Quest/Board/1.png" or "Sound/Bgm/bgm_boss.asset".</param>
    public bool Exists(string resourcePath) => paths.Contains(resourcePath);

    public bool HasSprite(string atlasPath, string name) => SpritesOf(atlasPath).Contains(name);

    /// <summary>
    /// An unknown path gives an empty sequence, not an exception, so HasSprite is then simply
    /// false.
    /// </summary>
    public IEnumerable<string> SpritesOf(string atlasPath) => sprites[atlasPath];
}
