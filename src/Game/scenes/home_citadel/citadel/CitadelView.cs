/*
 * Runs the citadel page, where one of three tabs is shown at a time and the view model remembers
 * which. Initialize wires the buttons and the three contents, and Prepare chooses the character
 * tab, loads everything and fills in the name and the badge. Tab changes go through SetTab, which
 * keeps buttons, contents and the view model in step. OnTransition then starts the entrance of the
 * shown tab.
 */
using Constants;
using Extensions;
using Modules.View;
using Orbelin.Client.Feature.NaviCharacter;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>The citadel's three tabs, the guild's name and the navigator.</summary>
public sealed partial class CitadelView : ViewBase<CitadelViewModel>
{
    private UIButton characterTab = null!;
    private UIButton facilityTab = null!;
    private UIButton guildStaffTab = null!;
    private CharacterView characterView = null!;
    private FacilityView facilityView = null!;
    private GuildStaffView guildStaffView = null!;
    private EngineObject guildStaffBadge = null!;
    private UIButton cranNameEditButton = null!;
    private UIText cranNameText = null!;
    private Template<ChangeCranNameWindow> cranNameWindowTemplate = null!;
    private NaviCharacterController naviCharacterController = null!;

    /// <summary>It carries a focus target, as do the next two.</summary>
    internal UIButton FacilityTab => facilityTab;

    internal UIButton GuildStaffTab => guildStaffTab;

    internal UIButton CranNameEditButton => cranNameEditButton;

    internal NaviCharacterController NaviCharacterController => naviCharacterController;

    /// <summary>
    /// Ties each tab to its button and content, so that wiring, switching and entering walk the
    /// same table. It is built anew at each read and therefore needs the template to have set the
    /// fields.
    /// </summary>
    private (TabType Tab, UIButton Button, TabContentView Content)[] Tabs =>
    [
        (TabType.Character, characterTab, characterView),
        (TabType.Facility, facilityTab, facilityView),
        (TabType.GuildStaff, guildStaffTab, guildStaffView),
    ];

    public async Task Initialize()
    {
        cranNameEditButton.OnClick(CranNameEdit);
        foreach (var (tab, button, _) in Tabs)
        {
            button.OnClick(() => SetTab(tab, setup: false));
        }

        // An unlock can come while the page is open, so the badge follows it without another
        // Prepare.
        GuildStaffModel.Instance.OnUnlockAsObservable().Subscribe(_ => UpdateBadge()).AddTo(this);
        await Task.WhenAll(characterView.Initialize(), facilityView.Initialize(), guildStaffView.Initialize());
    }

    public async Task Prepare()
    {
        SetTab(TabType.Character, setup: true);
        naviCharacterController.Owner.SetActive(true);
        naviCharacterController.Setup(GuildStaffConstants.TalkCategory.Citadel);
        // The contents and the navigator load side by side; the navigator talks only once its load
        // is done.
        await Task.WhenAll(
            facilityView.Prepare(),
            characterView.Prepare(),
            guildStaffView.Prepare(),
            naviCharacterController.Load());
        UpdateCranName();
        UpdateBadge();
        naviCharacterController.Talk();
    }

    /// <param name="setup">True for a change without the sound.</param>
    public void SetTab(TabType tab, bool setup)
    {
        // Choosing the tab already shown does nothing, not even the sound.
        if (tab == ViewModel.CurrentTab)
        {
            return;
        }

        if (!setup)
        {
            SoundPlayer.Se(Sounds.Se.button_tab).Forget();
        }

        // Going from Character to Facility disables the facility button and shows its content,
        // while the other two buttons can be pressed and their contents are hidden.
        foreach (var (each, button, content) in Tabs)
        {
            button.interactable = each != tab;
            content.Show(each == tab);
        }

        ViewModel.CurrentTab = tab;
    }

    public void OnTransition()
    {
        // If no tab matches, Find returns a default tuple whose Content is null, and the entrance
        // is passed over.
        Array.Find(Tabs, each => each.Tab == ViewModel.CurrentTab).Content?.OnEnter();
        // With another tab shown, the character view is told to skip its entrance instead of
        // playing it.
        if (ViewModel.CurrentTab != TabType.Character)
        {
            characterView.SkipEnter();
        }
    }

    public void UpdateBadge() => guildStaffBadge.SetActive(GuildStaffModel.Instance.HasUnlock());

    private void UpdateCranName() => cranNameText.text = UserModel.Instance.UserCranName;

    /// <summary>
    /// Waits until the rename window has closed, and rereads the name only if the change was taken.
    /// </summary>
    public async Task CranNameEdit()
    {
        var window = await cranNameWindowTemplate.OpenAndWait();
        if (window.Changed)
        {
            UpdateCranName();
        }
    }
}
