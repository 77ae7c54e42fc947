using Modules.View;
using static Constants.CraftConstants;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftViewModel : ViewModel
{
    private Subject<CraftCategory>? onCategoryChanged;
    private Subject<Unit>? onCraft;

    public CraftCategory Category { get; private set; }

    public Observable<CraftCategory> OnCategoryChangedAsObservable() => onCategoryChanged ??= new();

    /// <summary>Sent when a craft has been carried out, before its result is shown.</summary>
    public Observable<Unit> OnCraftAsObservable() => onCraft ??= new();

    public void SetCategory(CraftCategory category)
    {
        if (category != Category)
        {
            Category = category;
            onCategoryChanged?.OnNext(category);
        }
    }

    /// <summary>A craft has been carried out; the listeners hear of it without the recipe.</summary>
    public void Created(uint craftId) => onCraft?.OnNext(Unit.Default);
}
