using System.Runtime.CompilerServices;

namespace Modules.View;

public static class ViewExtensions
{
    /// <summary>The least number of frames between two prunings of the cache.</summary>
    public const int CacheRefreshFrameInterval = 20;

    // Entries of collected views go by themselves; those of destroyed views that something still holds go at the
    // next pruning, so that they keep no view model alive.
    private static readonly ConditionalWeakTable<Component, ViewModel?> viewModelCache = [];
    private static readonly RunLocal<long> cacheRefreshFrameCount = new();

    /// <summary>Null when the nearest root offers a view model of another class.</summary>
    public static TViewModel? GetViewModel<TViewModel>(this IView<TViewModel> view)
        where TViewModel : ViewModel
    {
        CleanCache();
        if (view is not Component component)
        {
            return null;
        }

        viewModelCache.TryGetValue(component, out var cached);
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
            viewModelCache.AddOrUpdate(component, cached);
        }

        return cached as TViewModel;
    }

    /// <summary>Makes the next lookup walk the hierarchy again.</summary>
    public static void RefreshViewModel<TViewModel>(this IView<TViewModel> view)
        where TViewModel : ViewModel
    {
        if (view is Component component)
        {
            viewModelCache.Remove(component);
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
        foreach (var (component, _) in viewModelCache.ToList())
        {
            if (component.IsDestroyed)
            {
                viewModelCache.Remove(component);
            }
        }
    }
}
