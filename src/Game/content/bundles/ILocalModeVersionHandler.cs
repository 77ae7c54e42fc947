using Modules.ExternalAssets;

namespace Modules.AssetBundles;

/// <summary>Knows which of the bundles that ship with the game have to be copied out again.</summary>
public interface ILocalModeVersionHandler
{
    bool IsRequireUpdate(AssetInfo assetInfo);

    void OnUpdateLocalFile(AssetInfo assetInfo);
}
