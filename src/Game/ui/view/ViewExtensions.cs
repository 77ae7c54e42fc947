using System.Runtime.CompilerServices;

namespace Modules.View;

public static class ViewExtensions
{
    // Its entries go with their views, so it needs no pruning.
    private static readonly ConditionalWeakTable<Component, ViewModel> viewModelCache = [];

    /// <summary>Null when the nearest root offers a view model of another class.</summary>
    public static TViewModel? GetViewModel<TViewModel>(this IView<TViewModel> view)
        where TViewModel : ViewModel
    {
        if (view is not Component component)
        {
            return null;
        }

        if (viewModelCache.TryGetValue(component, out var cached) && cached is TViewModel known)
        {
            return known;
        }

        var root = component.GetComponentInParent<IViewRoot>();
        if (root is null)
        {
            // A flow that resumes on a destroyed view has nothing left to do.
            component.DestroyToken.ThrowIfCancellationRequested();
            throw new InvalidOperationException("IViewRoot interface not found in ancestors hierarchy.");
        }

        var found = root.GetViewModel();
        viewModelCache.AddOrUpdate(component, found);
        return found as TViewModel;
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
}
