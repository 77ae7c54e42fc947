using Extensions;
using Modules.ObjectPool;
using Orbelin.Client.Data;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Scene.Forge;

/// <summary>The materials of a craft or an upgrade, each with what is owned of what is needed.</summary>
internal sealed class MaterialStripView : Component
{
    public const float MaterialThumbnailSize = 135;

    public static readonly Template<MaterialStripView> Template = new(view => Skin.Row());

    private List<ThumbnailView> materialThumbnailViews = null!;
    private ObjectPool<ThumbnailView> materialThumbnailPool = null!;
    private int generation;

    /// <summary>The thumbnails shown, in the order their materials were given.</summary>
    public IReadOnlyList<ThumbnailView> Thumbnails => materialThumbnailViews;

    /// <summary>Makes the empty strip and its pool, whose copies are parked under the owner's object.</summary>
    public void Initialize(Entity poolParent)
    {
        materialThumbnailViews = [];
        materialThumbnailPool = new(poolParent, ThumbnailView.Template, "MaterialThumbnail");
    }

    /// <summary>Replaces what is shown. Of calls that overlap, the latest wins.</summary>
    /// <param name="hideWhileLoading">Each thumbnail appears only once its picture has loaded.</param>
    public Task Set(IEnumerable<ContentData> materials, bool hideWhileLoading)
    {
        ReleaseMaterialThumbnails();
        return Task.WhenAll(materials.Select(material => CreateMaterialThumbnail(material, hideWhileLoading)));
    }

    public void ReleaseMaterialThumbnails()
    {
        generation++;
        foreach (var view in materialThumbnailViews)
        {
            view.Owner.SetActive(false);
            materialThumbnailPool.Release(view);
        }

        materialThumbnailViews.Clear();
    }

    // The thumbnail takes its place before its picture loads, so the order never depends on the loads.
    private async Task CreateMaterialThumbnail(ContentData material, bool hideWhileLoading)
    {
        var view = materialThumbnailPool.Get(this).Fixed(MaterialThumbnailSize, MaterialThumbnailSize);
        view.Owner.SetActive(!hideWhileLoading);
        materialThumbnailViews.Add(view);

        var started = generation;
        var owned = UserContentsManager.Instance.GetNum(material.ContentType, material.ContentId);
        var content = await view.Set(material.ContentType, material.ContentId);
        if (started != generation)
        {
            return;
        }

        view.Owner.SetActive(true);
        if (content is ItemThumbnail item)
        {
            var required = material.Amount!.Value;
            var shown = (uint)Math.Min(required, owned);
            item.SetAmount(shown, required);
            item.SetBuyOption(shown < required);
            item.SetBuyMaxAmount(required - shown);
        }
    }
}
