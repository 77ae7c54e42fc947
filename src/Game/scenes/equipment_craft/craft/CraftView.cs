using Modules.View;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Craft;

public sealed class CraftView : ViewBase<CraftViewModel>
{
    public static readonly Template<CraftView> Template = new(view => Skin.Split(
            view.craftListView = CraftListView.Template.Create().Fixed(width: 656),
            view.craftDetailView = view.craftListView.craftDetailView = CraftDetailView.Template.Create())
        .Containing(view.blueprintEmptyPanel = BlueprintEmptyPanel.Template.Create().Floating(Anchor.Center)));

    private CraftListView craftListView = null!;
    private CraftDetailView craftDetailView = null!;
    private BlueprintEmptyPanel blueprintEmptyPanel = null!;

    public Task Initialize()
    {
        blueprintEmptyPanel.Initialize();
        return Task.WhenAll(craftListView.Initialize(), craftDetailView.Initialize());
    }

    public Task Prepare()
    {
        var hasBlueprint = UserCraftModel.Instance.GetHasBlueprintIds().Length > 0;
        blueprintEmptyPanel.Owner.SetActive(!hasBlueprint);
        craftListView.Owner.SetActive(hasBlueprint);
        UserCraftModel.Instance.BuildCraftableIds();
        return Task.WhenAll(craftListView.Prepare(), craftDetailView.Prepare());
    }

    public void OnTransition() => craftListView.OnTransition();
}
