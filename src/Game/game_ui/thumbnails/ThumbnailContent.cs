using Extensions;

namespace Orbelin.Client.Module.UI;

/// <summary>One kind of content of a <see cref="UI.ThumbnailView"/>.</summary>
public abstract class ThumbnailContent : Component
{
    public const string ThumbnailAtlasCacheName = "ThumbnailAtlas-Cache";

    private bool initialized;

    public ThumbnailView ThumbnailView { get; protected set; } = null!;

    public ThumbnailContentImage ContentImage { get; protected set; } = null!;

    /// <summary>Its place in the stack of the view's contents.</summary>
    public abstract uint Priority { get; }

    /// <summary>Binds the content to its view, once: a later call changes nothing.</summary>
    public virtual void Initialize(ThumbnailView thumbnailView)
    {
        if (initialized)
        {
            return;
        }

        ThumbnailView = thumbnailView;
        Transform.FillRect();
        ContentImage.Initialize();
        initialized = true;
    }

    /// <summary>Loads and shows the picture for the values last set.</summary>
    public abstract Task Prepare();

    /// <summary>Drops what belongs to one use, before the content is hidden.</summary>
    public virtual void Refresh()
    {
    }

    /// <summary>The table has already logged which row it lacks.</summary>
    protected static T Found<T>(T? record, uint id)
        where T : class => record ?? throw new KeyNotFoundException($"There is no content {id} to show.");

    /// <summary>Shows a figure on the thumbnail, or hides it when there is none.</summary>
    protected static void ShowFigure(UIText label, string? figure)
    {
        label.text = figure ?? "";
        EngineUtility.SetActive(label, figure != null);
    }

    /// <summary>Shows the ground, then the picture that the id names; without an id, the ground alone.</summary>
    /// <param name="hidesBackground">Whether the picture takes the place of the view's background.</param>
    protected Task ShowPicture(
        uint? id, Func<uint, (string? AtlasPath, string? SpriteName)> picture, bool hidesBackground)
    {
        ThumbnailView.SetBackground(true);
        if (id is not { } key)
        {
            return Task.CompletedTask;
        }

        var (atlasPath, spriteName) = picture(key);
        return ShowPicture(atlasPath, spriteName, hidesBackground);
    }

    /// <param name="hidesBackground">Whether the picture takes the place of the view's background.</param>
    protected async Task ShowPicture(string? atlasPath, string? spriteName, bool hidesBackground)
    {
        ThumbnailView.SetBackground(true);

        // A load that ends after the view went on to another kind leaves that kind's ground alone.
        if (await ContentImage.SetSprite(atlasPath, spriteName) && hidesBackground && Owner.ActiveSelf)
        {
            ThumbnailView.SetBackground(false);
        }
    }

    /// <summary>Starts the flow at each click while this content shows, for as long as the content lives.</summary>
    protected IDisposable OpenOnClick(Func<Task> flow) => ThumbnailView.OnClickAsObservable()
        .Where(_ => Owner.ActiveSelf)
        .Subscribe(_ => flow().Forget(this))
        .AddTo(this);
}
