using Extensions;
using Modules.ExternalAssets;

namespace Orbelin.Client.Module.ImageSpriteLoader;

/// <summary>Puts a downloaded picture on the image beside it, which is hidden for as long as it has none.</summary>
public sealed class ImageSpriteLoader : Component
{
    /// <summary>A scene's backdrop.</summary>
    public static readonly Template<ImageSpriteLoader> Template = new(_ => Skin.Backdrop());

    private UIImage targetImage = null!;

    /// <summary>After a failure the earlier picture stays.</summary>
    public async Task Load(string loadPath)
    {
        targetImage = GetComponent<UIImage>()!;
        if (await ExternalAsset.LoadAsset<Sprite>(loadPath, autoUnload: true) is { } sprite)
        {
            targetImage.sprite = sprite;
        }

        EngineUtility.SetActive(targetImage, targetImage.sprite != null);
    }
}
