using Orbelin.Client.Config;

namespace Orbelin.Client;

/// <summary>A canvas that is laid out at the size which the shipped settings name.</summary>
public class UICanvas : Modules.UI.Extension.UICanvas
{
    private static readonly RunLocal<Vector2> originScreenSize = new(() => AppConfig.Instance is { } config
        ? new Vector2(config.OriginScreenWidth, config.OriginScreenHeight)
        : throw new InvalidOperationException($"The resource {AppConfig.AssetPath} is missing."));

    public override Vector2 ReferenceResolution => originScreenSize.Value;
}
