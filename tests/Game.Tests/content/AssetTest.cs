/*
 * Gives asset tests a device, a server folder and an asset service that is set up, so that a test
 * only has to say what is served and what should come of it. AddBundle, Add and AddFile write
 * served content and record its entry; the service learns of the entries once UpdateManifest has
 * served them as a manifest and had it fetched. Adding a path again with another text replaces its
 * entry, which is how a test makes a stored file outdated. Tests move game time on through Host.
 */
using Modules.ExternalAssets;
using Orbelin.Client;
using Orbelin.Client.Core;

namespace Game.Tests.Content;

/// <summary>The asset service, and a server with a few hand-made bundles. Each holds sprites named by a text.</summary>
public abstract class AssetTest : IDisposable
{
    /// <summary>
    /// The entries of the next manifest by resource path. An entry set again keeps its place, so
    /// the order in which paths were first added holds.
    /// </summary>
    private readonly OrderedDictionary<string, AssetInfo> listed = [];

    protected AssetTest()
    {
        Host = new TestHost(Server.Device());
        Start();
    }

    protected static ExternalAsset Assets => ExternalAsset.Instance;

    protected TestBackend Server { get; } = new();

    protected TestHost Host { get; }

    /// <summary>What the service's error stream has sent.</summary>
    protected List<Exception> Errors { get; } = [];

    protected string ServedFolder => $"{Server.Release.ContentFolder}/Standalone/root";

    protected static IEnumerable<string> LoadedBundles =>
        ExternalAsset.GetLoadedAssets().Select(each => $"{each.BundleName}:{each.ReferenceCount}").Order();

    protected IEnumerable<string> StoredFiles =>
        Directory.GetFiles(Assets.InstallDirectory!).Select(file => Path.GetFileName(file)).Order();

    public void Dispose()
    {
        // Declared with using so that the server goes after the host, even if disposing the host
        // throws.
        using var server = Server;
        Host.Dispose();
    }

    protected void Restart()
    {
        Host.Restart();
        // Errors is not emptied here, so it still holds what came before the restart.
        Start();
    }

    /// <summary>Serves a bundle of that name, whose one asset has the same word for its resource path.</summary>
    protected AssetInfo AddBundle(string name, string text = "first", string[]? needs = null, string? fileName = null)
    {
        var info = new AssetInfo(name, null, null);
        info.SetAssetBundleInfo(new AssetBundleInfo(name));
        info.AssetBundle!.SetDependencies(needs);
        // The text is the sprite's name and also the entry's hash, so the name a load returns
        // tells which version it got.
        var bundle = new BundleWriter(name).Add($"Assets/External/{name}", Named(text));
        return Add(info, bundle, text, fileName);
    }

    protected AssetInfo Add(AssetInfo info, BundleWriter bundle, string hash = "first", string? fileName = null)
    {
        // The served file is named after the bundle; fileName changes only the manifest entry.
        Serve($"{info.AssetBundle!.AssetBundleName}.package", bundle);
        return List(info, fileName ?? info.AssetBundle.AssetBundleName, hash);
    }

    protected AssetInfo AddFile(string name, string text = "first", string? fileName = null)
    {
        Server.Publish($"Standalone/root/{name}", text);
        return List(new AssetInfo(name, null, null), fileName ?? name, text);
    }

    protected void Unlist(string resourcePath) => listed.Remove(resourcePath);

    /// <summary>Serves the manifest of what has been added, and has the service fetch it.</summary>
    protected void UpdateManifest()
    {
        ServeManifest();
        Assert.True(Host.Await(Assets.UpdateManifest(CancellationToken.None)));
        Host.Step(5);
    }

    protected void ServeManifest() => Serve(
        "AssetInfoManifest.package",
        new BundleWriter("").Add("Assets/External/AssetInfoManifest.asset", new AssetInfoManifest(listed.Values)));

    protected string? Load(string path, bool autoUnload = true) =>
        Host.Await(ExternalAsset.LoadAsset<Sprite>(path, autoUnload))?.Name;

    /// <summary>Updates the assets, and waits until their versions are saved.</summary>
    protected void Update(params string[] paths)
    {
        Host.Await(Task.WhenAll(paths.Select(path => ExternalAsset.UpdateAsset(path, null, CancellationToken.None))));
        // Versions are saved a second after the first change, so 1.1 seconds is just past it.
        Host.StepSeconds(1.1);
    }

    protected IEnumerable<string?> Outdated(string? group = null) =>
        Host.Await(Assets.GetRequireUpdateAssetInfos(group)).Select(info => info.ResourcePath);

    protected static Sprite Named(string name) => new(Texture.White) { Name = name };

    private AssetInfo List(AssetInfo info, string fileName, string hash)
    {
        info.SetFileName(fileName);
        info.SetFileInfo(1, null, hash);
        return listed[info.ResourcePath!] = info;
    }

    /// <summary>
    /// Scrambled with the same kind of handler that Start gives the service for reading.
    /// </summary>
    private void Serve(string name, BundleWriter bundle) =>
        AtomicFile.Write($"{ServedFolder}/{name}", new CustomAssetBundleFileHandler().Scramble(bundle.ToArray()));

    private void Start()
    {
        new OrbelinGame().OnCodeLoaded();
        Assets.Initialize("Assets/External", "Assets/Shared");
        // Set at each start, so a test with a handler of its own must set it after this, and again
        // after Restart.
        Assets.SetAssetBundleFileHandler(new CustomAssetBundleFileHandler());
        Assets.SetUrl(Server.ContentUrl, "root");
        Assets.OnErrorAsObservable().Subscribe(Errors.Add);
    }
}
