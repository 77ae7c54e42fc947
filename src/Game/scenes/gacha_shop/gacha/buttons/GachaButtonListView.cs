using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>The draws of the chosen group. One that is closed now keeps a hidden place in the row.</summary>
public sealed partial class GachaButtonListView : ViewBase<GachaViewModel>
{
    private EngineObject buttonRoot = null!;
    private Template<GachaButtonView> gachaButtonTemplate = null!;
    private GachaButtonView[]? gachaButtons;

    internal IReadOnlyList<GachaButtonView> GachaButtons => gachaButtons ?? [];

    public Task Initialize() => Task.CompletedTask;

    public Task Prepare() => UpdateContents();

    public async Task UpdateContents()
    {
        var groupId = ViewModel.SelectionGachaGroupId;
        foreach (var button in gachaButtons ?? [])
        {
            EngineUtility.SafeDelete(button);
        }

        var records = GachaMaster.GetRecordsByGroupId(groupId);
        var buttons = records.Select(_ => gachaButtonTemplate.Create(buttonRoot)).ToArray();
        gachaButtons = buttons;
        await Task.WhenAll(buttons.Zip(records, Fill));
    }

    private async Task Fill(GachaButtonView button, GachaMaster.Record record)
    {
        button.Owner.SetActive(false);
        if (!ViewModel.IsGachaOpen(record.GachaId)
            || GachaPriceMaster.GetRecordByGachaPriceId(record.GachaPriceId) is not { } price)
        {
            return;
        }

        button.Initialize();
        await button.SetContent(record.GachaId, price);

        // A rebuild that overlapped this one has put its own buttons in place meanwhile, and they alone count: one
        // that finished first must not lose the tutorial's focus to this older one, which is on its way out.
        if (!gachaButtons!.Contains(button))
        {
            return;
        }

        EngineUtility.SetActive(button, true);
        if (record.GachaId == TutorialConstants.TutorialGachaId && TutorialManager.Instance.IsTutorial)
        {
            GachaTutorialController.Instance!.SetTutorialGachaButton(button);
        }
    }
}
