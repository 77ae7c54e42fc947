using Extensions;
using Modules.Cache;
using Orbelin.Client;

namespace Orbelin.Battle.View;

/// <summary>The icon of one status of one unit, from an atlas. It hides itself when the atlas has none.</summary>
public abstract class StatusIconView<TStatus> : Component, IStatusIconView
    where TStatus : struct, Enum
{
    /// <summary>Set by the layout.</summary>
    protected UIImage iconImage = null!;

    /// <summary>Set by the layout.</summary>
    protected SpriteAtlas? statusIconAtlas;

    private SpriteAtlasCache? iconSpriteCache;

    public virtual BattleUnit? Target { get; private set; }

    public TStatus Status { get; private set; }

    public void Set(BattleUnit target, TStatus status)
    {
        Target = target;
        Status = default;
        iconSpriteCache ??= new SpriteAtlasCache(statusIconAtlas, $"{GetType().FullName}-iconSpriteCache");
        var sprite = iconSpriteCache.GetSprite(GetIconSpriteName(status));
        if (sprite != null)
        {
            Status = status;
        }

        iconImage.sprite = sprite;
        Owner.SetActive(iconImage.sprite != null);
    }

    public abstract string? GetIconSpriteName(TStatus status);
}
