using System.Text;
using Constants;
using Contract;
using Modules.ExternalAssets;
using Modules.Master;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Config;
using Orbelin.Client.Core;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using KeyType = Orbelin.Client.Core.KeyFileManager.KeyType;

namespace Game.Testing;

/// <summary>Packed content for a test that does not start the whole game.</summary>
public static class TestDownloads
{
    /// <summary>
    /// Readies the asset service and the tables as start-up and the login do. The host must be a device of a server
    /// with that release, and have its data folder. Assets load once <c>FetchInitalData</c> has run.
    /// </summary>
    public static TestHost WithDownloads(this TestHost host, GameRelease release)
    {
        host.Enter();
        new OrbelinGame().OnCodeLoaded();
        ExternalAsset.Instance.Initialize(
            AppConfig.Instance!.ExternalAssetDirectory, AppConfig.Instance.ShareAssetDirectory);
        ExternalAsset.Instance.SetAssetBundleFileHandler(new CustomAssetBundleFileHandler());

        MasterDefinition.GetAllMasters();
        MasterManager.Instance.SetCryptoKey(TestStorage.Keys.Get(KeyType.MasterData));
        MasterManager.Instance.SetDownloadUrl(Urls.MasterUrl);

        var textKey = TestStorage.Keys.Get(KeyType.TextData);
        TextData.Instance.SetCryptoKey(Encoding.UTF8.GetString(textKey.Key), Encoding.UTF8.GetString(textKey.Iv));

        SystemModel.Instance.AssetRootHash = release.AssetRootHash;
        SystemModel.Instance.MasterRootHash = release.MasterRootHash;
        return host;
    }
}
