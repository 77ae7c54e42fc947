using Constants;
using Extensions;
using Modules.View;
using static Constants.ShopConstants;

namespace Orbelin.Client.Scene.Shop;

/// <summary>The goods and the blueprints, each with a mark while something new is on its shelves.</summary>
public sealed partial class ShopTabView : ViewBase<ShopViewModel>
{
    private UIButton normalTab = null!;
    private UIButton blueprintTab = null!;
    private EngineObject normalBadge = null!;
    private EngineObject blueprintBadge = null!;

    /// <summary>It carries a focus target.</summary>
    internal UIButton BlueprintTab => blueprintTab;

    public void Initialize()
    {
        ViewModel.OnTabChangeAsObservable().Subscribe(_ =>
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
            SetTab(ViewModel.Tab);
        }).AddTo(this);
        normalTab.OnClick(() => ViewModel.SetTab(ShopTab.Normal));
        blueprintTab.OnClick(() => ViewModel.SetTab(ShopTab.Blueprint));
    }

    /// <summary>The shown tab's button is the one that cannot be pressed.</summary>
    public void SetTab(ShopTab tab)
    {
        normalTab.interactable = tab != ShopTab.Normal;
        blueprintTab.interactable = tab != ShopTab.Blueprint;
    }

    public void SetBadge(ShopTab tab, bool isOn)
    {
        var badge = tab switch
        {
            ShopTab.Normal => normalBadge,
            ShopTab.Blueprint => blueprintBadge,
            _ => null,
        };
        badge?.SetActive(isOn);
    }
}
