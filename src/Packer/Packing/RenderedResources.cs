using System.Collections.Concurrent;
using Engine;
using Extensions;
using Modules.ExternalAssets;
using Orbelin.Client.Module.Download;
using Orbelin.Client.Tutorial;
using Packer.Art;
using Packer.Audio;

namespace Packer.Packing;

/// <summary>The resources made of drawings and scores. Only what the cache lacks is rendered.</summary>
internal sealed class RenderedResources(AssetCache cache, Action<ContentProblem> warn)
{
    // What a new player's first home shows. Fetched on the way in, it would be waited for on the scene change's black
    // cover; with the first download it comes while the title shows its bar.
    private static readonly string[] FirstHome =
        [HomeTutorialController.BackgroundLoadPath, TutorialGuildStaff.PatternTextureLoadPath];

    private readonly string artCode = Digest.OfRenderer("Art");
    private readonly string audioCode = Digest.OfRenderer("Audio");
    private readonly ConcurrentDictionary<string, string> fileDigests = new();

    public Resource Of(SoundSource sound)
    {
        var resource = sound.IsBuiltIn
            ? Resource.BuiltIn(PathUtility.GetPathWithoutExtension(sound.ResourcePath), Make)
            : Resource.Downloaded(sound.ResourcePath, ContentsUpdateManager.SoundsGroupName, Make);
        return resource with { IsLarge = sound.IsMusic };

        IAsset Make() => cache.GetOrMake(Key(audioCode, sound.ResourcePath, sound.Inputs), sound.Pack);
    }

    public Resource Of(ArtLibrary art, ArtSource source)
    {
        // Nearly every screen shows something from the atlases, so they come with the first download.
        var group = source.Kind == ArtKind.Atlas || FirstHome.Contains(source.ResourcePath)
            ? ExternalAsset.ShareGroupName
            : AssetInfoManifest.UndefinedAssetGroup;
        return source.IsBuiltIn
            ? Resource.BuiltIn(source.ResourcePath, Make)
            : Resource.Downloaded(source.ResourcePath, group, Make);

        IAsset Make() => source.Kind switch
        {
            ArtKind.Atlas => new SpriteAtlas(source.Pictures.MapInParallel(SpriteOf))
            {
                Name = Path.GetFileNameWithoutExtension(source.ResourcePath),
            },
            ArtKind.Pattern => cache.GetOrMake(
                Key(artCode, $"Pattern of {source.Pictures[0]}", art.DependenciesOf(source)),
                () => PatternTextureBuilder.Build(art.SpritesOf(source))),
            _ => Covered(SpriteOf(source.Pictures[0])),
        };

        Sprite Covered(Sprite sprite)
        {
            foreach (var warning in ArtLibrary.CoverageWarnings(source, [sprite]))
            {
                warn(warning);
            }

            return sprite;
        }

        Sprite SpriteOf(ArtPicture picture)
        {
            var alone = source with { Pictures = [picture] };
            var key = Key(artCode, $"{picture}", art.DependenciesOf(alone));
            return cache.GetOrMake(key, () => art.SpritesOf(alone)[0]);
        }
    }

    private string Key(string code, string recipe, IEnumerable<string> inputs) =>
        Digest.Of([code, recipe, .. inputs.Select(file => fileDigests.GetOrAdd(file, Digest.OfFile))]);
}
