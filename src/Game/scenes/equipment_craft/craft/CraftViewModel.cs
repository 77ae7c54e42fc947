using Modules.View;
using static Constants.CraftConstants;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftViewModel : ViewModel
{
    private readonly Subject<CraftCategory> onCategoryChanged = new();
    private readonly Subject<Unit> onCraft = new();

    public CraftCategory Category { get; private set; }

    public Observable<CraftCategory> OnCategoryChangedAsObservable() => onCategoryChanged;

    /// <summary>Sent when a craft has been carried out, before its result is shown.</summary>
    public Observable<Unit> OnCraftAsObservable() => onCraft;

    public void SetCategory(CraftCategory category)
    {
        if (category != Category)
        {
            Category = category;
            onCategoryChanged.OnNext(category);
        }
    }

    public void Created() => onCraft.OnNext(Unit.Default);
}
