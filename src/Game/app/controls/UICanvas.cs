using Orbelin.Client.Config;

namespace Orbelin.Client;

/// <summary>A canvas that is laid out at the size which the shipped settings name.</summary>
public class UICanvas : Modules.UI.Extension.UICanvas
{
    private static readonly RunLocal<Vector2> originScreenSize =
        new(() => new Vector2(AppConfig.Instance!.OriginScreenWidth, AppConfig.Instance.OriginScreenHeight));

    public override Vector2 ReferenceResolution => originScreenSize.Value;
}
