/*
 * Runs the whole build of a content folder. Pack fingerprints the content and returns the existing
 * output if that still matches; otherwise it begins a run scope and lets PackInto do the work.
 * PackInto reads the sources, lists the assets as Resources with delegates that make them, makes
 * them in parallel, and splits the results into built-in files and served ones. The output is
 * replaced in a single call near the end, so an exception before that call leaves it unreplaced.
 */
using System.Collections.Concurrent;
using Engine;
using Extensions;
using Modules.Bugsnag;
using Orbelin.Client.Config;
using Orbelin.Client.Module.Download;
using Orbelin.Core.Bugsnag;
using Packer.Art;
using Packer.Audio;
using Packer.Keys;
using Packer.Packing;
using Packer.Tables;
using Packer.Texts;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;
using Version = Orbelin.Core.Version;

namespace Packer;

/// <summary>
/// Turns a content folder into the files that ship with the game and those that it downloads. The same content always
/// gives the same bytes, and any number of processes may pack the same folder at once.
/// </summary>
public sealed class ContentPacker(PackOptions options)
{
    private string Content => options.ContentFolder;

    /// <exception cref="ContentException">The content has faults. The earlier output is left as it was.</exception>
    public PackedContent Pack()
    {
        using var output = new OutputFolder(options.OutputFolder);
        var fingerprint = Digest.OfContent(Content);
        // On a match no source is parsed or rendered, and neither OnPacking nor OnWarning is
        // called.
        if (output.FindCurrent(fingerprint) is { } current)
        {
            return current;
        }

        options.OnPacking?.Invoke();

        // The tables and the key manager are singletons, which must not be those of a game that is running.
        var callersScope = RunScope.Current;
        RunScope.Begin();
        try
        {
            return PackInto(output, fingerprint);
        }
        finally
        {
            // Runs even if packing throws, or the caller would go on in this run's scope.
            callersScope.Enter();
        }
    }

    /// <summary>
    /// Gives text tables the same form as sounds and art, so that PackInto can make them all in one
    /// parallel pass.
    /// </summary>
    private static IEnumerable<Resource> TextResources(TextTables tables) =>
    [
        .. tables.BuiltIn().Select(each => Resource.BuiltIn(each.Path, () => each.Table)),
        .. tables.Downloadable()
            .Select(each => Resource.Downloaded(each.Path, ContentsUpdateManager.TextDataGroupName, () => each.Table)),
    ];

    private PackedContent PackInto(OutputFolder output, string fingerprint)
    {
        // Content that these readers refuse stops the run here, before anything is rendered.
        var settings = AppSettings.Read(Content);
        var keys = ShippedKeys.Read(Content);
        var art = new ArtLibrary(Path.Combine(Content, "art"));
        var sounds = SoundSource.FindAll(Content);
        var data = MasterData.Read(Content, TextLibrary.Read(Content), new ResourceIndex(art, sounds));
        var masters = new ServedMasters(data.Tables, keys.Get(KeyType.MasterData));

        var cache = new AssetCache(options.CacheFolder);
        // Resources are made in parallel and may warn at the same moment, so the collection must
        // be thread-safe.
        var warnings = new ConcurrentBag<ContentProblem>();
        var rendered = new RenderedResources(cache, warnings.Add);
        Resource[] resources =
        [
            .. sounds.OrderByDescending(sound => sound.IsMusic).Select(rendered.Of),
            .. art.Sources.Select(source => rendered.Of(art, source)),
            .. TextResources(new TextTables(data.Texts, keys.Get(KeyType.TextData))),
            Resource.BuiltIn(AppConfig.AssetPath, () => settings.Config),
            Resource.BuiltIn(Version.AssetPath, () => settings.Version),
        ];
        var progress = new ProgressReport(options.OnProgress, resources.Length);
        progress.Begin();
        var made = resources.MapInParallel(
            resource => (Resource: resource, Asset: progress.Make(resource.Path, resource.Make)),
            isLarge: resource => resource.IsLarge);
        // Only downloaded assets go in here; the built-in ones are written under the data folder
        // below.
        var assets = new ServedAssets([.. made.Where(each => !each.Resource.IsBuiltIn)], settings.Config);
        cache.Prune();

        var packed = new PackedContent(
            options.OutputFolder, settings.Version.ApplicationVersion, assets.RootHash, masters.RootHash);
        output.Replace(fingerprint, packed,
        [
            .. made.Where(each => each.Resource.IsBuiltIn).Select(each => BuiltInFile(each.Resource, each.Asset)),
            .. keys.KeyFiles().Append(CrashKeyFile(settings, keys))
                .Select(file => file.Under($"{PackedContent.Data}/{Folders.StreamingName}")),
            .. assets.Files.Concat(masters.Files).Select(file => file.Under(PackedContent.Served)),
        ]);
        progress.Finish();
        // The bag has no dependable order, and threads fill it as they happen to finish, so
        // sorting by ordinal text makes the same warnings come out alike on each run.
        foreach (var warning in warnings.OrderBy(each => each.ToString(), StringComparer.Ordinal))
        {
            options.OnWarning?.Invoke(warning);
        }

        return packed;
    }

    private static PackedFile CrashKeyFile(AppSettings settings, ShippedKeys keys) => new(
        $"{BugsnagManager.FolderName}/{BugsnagManager.Instance.GetApiKeyFileName(BugsnagType.ProductionAndroid)}",
        MessagePackFileUtility.Serialize(
            new BugsnagApiKeyData { apiKey = settings.CrashReportKey }, keys.Get(KeyType.Bugsnag)));

    private static PackedFile BuiltInFile(Resource resource, IAsset asset) => new(
        BuiltInResources.FilePath($"{PackedContent.Data}/{Folders.ResourcesName}", resource.Path),
        BuiltInResources.Encode(asset));
}
