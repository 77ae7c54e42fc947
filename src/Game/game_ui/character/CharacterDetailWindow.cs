/*
 * Coordinates the status column and the two tabs for one character. A caller runs one of the Setup
 * overloads, may then adjust what is on offer, and Prepare fills the window and opens the skill
 * tab. Whether characterData is null decides between the catalogue and an owned character.
 * Initialize wires the buttons and child views once, from whichever of SetDisplayOption and
 * Prepare comes first.
 */
using Constants;
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;

namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>One character: an owned one as they stand, or one from the catalogue at their very best.</summary>
public sealed partial class CharacterDetailWindow : WindowBase
{
    private ElementIconView elementIconView = null!;
    private UIText nameText = null!;
    private StatusView statusView = null!;
    private UIButton skillTabButton = null!;
    private UIButton equipmentTabButton = null!;
    private SkillTabView skillTabView = null!;
    private EquipmentTabView equipmentTabView = null!;
    private UIImage illustrationImage = null!;
    private UIButton closeButton = null!;
    private uint characterId;
    /// <summary>
    /// Null means a catalogue character; Prepare then keeps the equipment tab's button hidden.
    /// </summary>
    private UserCharacterData? characterData;
    /// <summary>
    /// Made by Initialize, so it is null until SetDisplayOption or Prepare has run.
    /// </summary>
    private HashSet<TabType> hideTabs = null!;
    private Cache<Sprite> illustrationCache = null!;
    private bool initialized;

    public enum TabType
    {
        Skill = 0,
        Equipment = 1,
    }

    internal UIButton CloseButton => closeButton;

    public void Setup(UserCharacterData characterData)
    {
        (this.characterData, characterId) = (characterData, characterData.CharacterId);
        statusView.Setup(characterData);
        skillTabView.Setup(characterData);
        equipmentTabView.Setup(characterData);
    }

    /// <summary>From the catalogue. A window that has shown an owned character cannot be used for this.</summary>
    public void Setup(uint characterId)
    {
        // The equipment tab gets no Setup here: its slots stay empty and Prepare hides its button.
        this.characterId = characterId;
        statusView.Setup(characterId);
        skillTabView.Setup(characterId);
    }

    public void SetDisplayOption(TabType tab, bool display)
    {
        // This may run before Prepare, and hideTabs does not exist until Initialize has made it.
        Initialize();
        (tab == TabType.Skill ? skillTabButton : equipmentTabButton).Owner.SetActive(display);
        (tab == TabType.Skill ? skillTabView.Owner : equipmentTabView.Owner).SetActive(display);
        hideTabs.Remove(tab);
        if (!display)
        {
            hideTabs.Add(tab);
        }
    }

    /// <summary>Call it after <c>Setup</c>, which makes the offer for an owned character.</summary>
    public void SetDisplaySkillLevelup(bool display) => skillTabView.SetDisplayLevelup(display);

    protected override async Task Prepare()
    {
        Initialize();
        // Name and element need no loading, so they are set before the wait for the illustration
        // and the tabs.
        ShowIdentity(CharacterMaster.GetRecordByCharacterId(characterId).OrThrow());
        await Task.WhenAll(
            LoadIllustration(),
            statusView.Prepare(),
            skillTabView.Prepare(),
            equipmentTabView.Prepare());
        // The button needs both an owned character and no request to hide it; a catalogue
        // character fails the first test whatever SetDisplayOption was told.
        equipmentTabButton.Owner.SetActive(characterData != null && !hideTabs.Contains(TabType.Equipment));
        // Comes last so that just the skill page is left active, whatever SetDisplayOption did to
        // the two pages.
        SetTab(TabType.Skill, setup: true);
    }

    private void Initialize()
    {
        // A second pass would empty hideTabs, register the clicks again and make the skill tab
        // forget the rows it has to delete.
        if (initialized)
        {
            return;
        }

        hideTabs = [];
        illustrationCache = new Cache<Sprite>(CharacterConstants.IllustrationChacheName);
        skillTabButton.OnClick(() => SetTab(TabType.Skill, setup: false));
        equipmentTabButton.OnClick(() => SetTab(TabType.Equipment, setup: false));
        closeButton.OnClick(() => Close(blockInput: true));
        statusView.Initialize();
        skillTabView.Initialize();
        initialized = true;
    }

    private void ShowIdentity(CharacterMaster.Record record)
    {
        nameText.text = record.GetFullName();
        elementIconView.Set(record.Element);
    }

    private void SetTab(TabType tab, bool setup)
    {
        // The open tab's button is disabled, so pressing it cannot replay the sound or switch to
        // the same page.
        skillTabButton.interactable = tab != TabType.Skill;
        equipmentTabButton.interactable = tab != TabType.Equipment;
        skillTabView.Owner.SetActive(tab == TabType.Skill);
        equipmentTabView.Owner.SetActive(tab == TabType.Equipment);
        // Opening the window also goes through here, and only a press should sound.
        if (!setup)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }
    }

    private async Task LoadIllustration()
    {
        var path = string.Format(CharacterConstants.IllustrationLoadPathFormat, characterId);
        // The path contains the character id, so each character has an entry of its own and a
        // repeated Prepare finds the sprite without loading it again.
        var sprite = illustrationCache.Get(path);
        if (sprite is null)
        {
            sprite = await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true);
            illustrationCache.Add(path, sprite);
        }

        illustrationImage.sprite = sprite;
    }
}
