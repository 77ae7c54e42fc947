namespace Modules.View;

public static class ViewExtensions
{
    /// <summary>The least number of frames between two prunings of the cache.</summary>
    public const int CacheRefreshFrameInterval = 20;

    private static readonly RunLocal<long> cacheRefreshFrameCount = new();

    // One map for each running game, as a static one is for the game alone.
    private static readonly RunLocal<Dictionary<Component, ViewModel?>> viewModelCache = new(() => []);

    /// <summary>Null when the nearest root offers a view model of another class.</summary>
    public static TViewModel? GetViewModel<TViewModel>(this IView<TViewModel> view)
        where TViewModel : ViewModel
    {
        CleanCache();
        if (view is not Component component)
        {
            return null;
        }

        var cache = viewModelCache.Value;
        cache.TryGetValue(component, out var cached);
        if (cached is TViewModel known)
        {
            return known;
        }

        if (cached is null || cached.IsDisposed)
        {
            var root = component.GetComponentInParent<IViewRoot>();
            if (root is null)
            {
                // A flow that resumes on a destroyed view has nothing left to do.
                component.DestroyToken.ThrowIfCancellationRequested();
                throw new InvalidOperationException("IViewRoot interface not found in ancestors hierarchy.");
            }

            cached = root.GetViewModel() as TViewModel;
            cache[component] = cached;
        }

        return cached as TViewModel;
    }

    /// <summary>Makes the next lookup walk the hierarchy again.</summary>
    public static void RefreshViewModel<TViewModel>(this IView<TViewModel> view)
        where TViewModel : ViewModel
    {
        if (view is Component component)
        {
            viewModelCache.Value.Remove(component);
        }
    }

    private static void CleanCache()
    {
        var frameCount = Time.FrameCount;
        ref var lastPruning = ref cacheRefreshFrameCount.Value;
        if (frameCount < lastPruning + CacheRefreshFrameInterval)
        {
            return;
        }

        lastPruning = frameCount;
        viewModelCache.Value = viewModelCache.Value
            .Where(entry => !entry.Key.IsDestroyed)
            .ToDictionary();
    }
}
