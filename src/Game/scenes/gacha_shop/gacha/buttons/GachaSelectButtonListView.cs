/*
 * Keeps one tab button per open group, keyed by group id, in the order that GetOpenGachaGroupIds
 * gives. Initialize creates the dictionary, Prepare rebuilds the tabs, and a press goes through
 * SelectionGacha to the view model, whose SelectionGachaGroupId alone decides which tab is
 * disabled.
 */
using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Tutorial;

namespace Orbelin.Client.Scene.Gacha;

/// <summary>A tab for each open group; the chosen group's tab is the one that cannot be pressed.</summary>
public sealed partial class GachaSelectButtonListView : ViewBase<GachaViewModel>
{
    private TemplateRef gachaButtonTemplate = null!;
    private OrderedDictionary<uint, UIButton> gachaButtons = null!;

    internal IReadOnlyDictionary<uint, UIButton> GachaButtons => gachaButtons;

    public Task Initialize()
    {
        gachaButtons = [];
        return Task.CompletedTask;
    }

    /// <summary>
    /// Can run again: the old tabs are deleted and forgotten before new ones are made. It chooses
    /// no group itself and only reflects the current choice.
    /// </summary>
    public Task Prepare()
    {
        foreach (var button in gachaButtons.Values)
        {
            EngineUtility.SafeDelete(button);
        }

        gachaButtons.Clear();
        var groupIds = ViewModel.GetOpenGachaGroupIds();
        var clones = gachaButtonTemplate.Instantiate<UIButton>(groupIds.Length)!;
        foreach (var (groupId, button) in groupIds.Zip(clones))
        {
            if (GachaMaster.GetRecordsByGroupId(groupId).FirstOrDefault() is { } record)
            {
                button.text = TextData.Get(record.Name);
                button.OnClick(() => SelectionGacha(record.GroupId));
            }

            gachaButtons[groupId] = button;
        }

        // When the tutorial draw's group has no open draw it has no tab, and the controller is
        // given nothing.
        if (TutorialManager.Instance.IsTutorial
            && gachaButtons.TryGetValue(
                GachaMaster.GetRecordByGachaId(TutorialConstants.TutorialGachaId).OrThrow().GroupId, out var tab))
        {
            GachaTutorialController.Instance!.SetTutorialGachaTabButton(tab);
        }

        UpdateGachaButtons();
        return Task.CompletedTask;
    }

    public void UpdateGachaButtons()
    {
        foreach (var (groupId, button) in gachaButtons)
        {
            // With tabs 3 and 1 and group 1 chosen, 3 can be pressed and 1 cannot. If the chosen
            // group has no tab, all can be pressed.
            button.interactable = groupId != ViewModel.SelectionGachaGroupId;
        }
    }

    /// <summary>Makes the group the chosen one, which redraws the page.</summary>
    public void SelectionGacha(uint groupId)
    {
        SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        // Has to precede UpdateGachaButtons, which reads the selection that this call stores.
        ViewModel.SelectGachaGroupChange(GachaMaster.GetRecordsByGroupId(groupId).First().GroupId);
        UpdateGachaButtons();
    }
}
