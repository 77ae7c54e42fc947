/*
 * Shows a candidate's power and status and lets the player toggle their place in the party.
 * Initialize attaches the clicks once, and UpdateContents then fills the cell for the character in
 * contentData, which may change as the grid reuses it. Membership lives in the view model alone;
 * the cell only mirrors it through organizeMark.
 */
using System.Globalization;
using Modules.TextData;
using Modules.UI;
using Modules.View;
using Orbelin.Client.Calc;
using Orbelin.Client.Model;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Window.PartyOrganize;

/// <summary>A candidate. A click takes them into the party or out of it; one on the portrait opens them.</summary>
public sealed partial class PartyOrganizeGridScrollElementView
    : ViewBase<PartyOrganizeViewModel>
{
    private UIButton button = null!;
    private ThumbnailView thumbnailView = null!;
    private UIText totalPowerText = null!;
    private UIText hpText = null!;
    private UIText attackText = null!;
    private UIText physicalDefenseText = null!;
    private UIText magicDefenseText = null!;
    private EngineObject organizeMark = null!;
    private PartyOrganizeScrollData contentData = null!;

    /// <summary>
    /// Valid only after the first UpdateContents, which sets contentData.
    /// </summary>
    internal ulong UniqueId => contentData.UserCharacterUniqueId;

    public void Initialize()
    {
        // Both handlers read UniqueId at the click, so they act on the candidate shown by then.
        button.OnClick(ToggleMembership);
        thumbnailView.OnClickAsObservable().Subscribe(_ => ViewModel.RequestCharacterDetail(UniqueId)).AddTo(this);
    }

    public Task UpdateContents(PartyOrganizeScrollData content)
    {
        // Stored first, because the lookups below and UpdateMark go through UniqueId.
        contentData = content;
        var character = UserCharacterModel.Instance.GetCharacterByUniqueId(UniqueId)!;
        var status = CalcStatus.GetUserCharacterStatus(UniqueId)!;
        totalPowerText.text = TextData.Format(TextData.Quest.PartyOrganizeWindowUnitPower, CalcTotalPower.Calc(status));
        hpText.text = Digits(status.MaxHp);
        attackText.text = Digits(status.Attack);
        physicalDefenseText.text = Digits(status.PhysicalDefense);
        magicDefenseText.text = Digits(status.MagicDefense);
        UpdateMark();
        return thumbnailView.SetCharacter(character);
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void ToggleMembership()
    {
        if (ViewModel.IsOrganize(UniqueId))
        {
            ViewModel.RemoveOrganize(UniqueId);
        }
        else
        {
            ViewModel.AddOrganize(UniqueId);
        }

        // Read back rather than flipped: AddOrganize refuses when the party is full, and then the
        // mark must stay off.
        UpdateMark();
    }

    private void UpdateMark() => organizeMark.SetActive(ViewModel.IsOrganize(UniqueId));
}
