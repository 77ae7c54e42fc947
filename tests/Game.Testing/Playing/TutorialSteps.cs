using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Master;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Module.Window.PartyOrganize;
using Orbelin.Client.Scene.Citadel;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Quest;
using Orbelin.Client.Scene.Shop;
using Orbelin.Client.Tutorial;
using static Constants.TutorialConstants;
using Lines = Modules.TextData.TextData.Tutorial;

namespace Game.Testing;

/// <summary>What a player does to follow the tutorial.</summary>
public static class TutorialSteps
{
    /// <summary>Taps through that many texts of a talk, each after it has faded in.</summary>
    public static void TapThrough(this TestGame game, int texts)
    {
        for (var i = 0; i < texts; i++)
        {
            game.Host.StepSeconds(0.3);
            game.Tap();
        }

        game.Host.StepSeconds(0.3);
        game.Settle();
    }

    /// <summary>Taps through that many texts of the talk, then closes the game and opens it again.</summary>
    public static void CloseAfter(this TestGame game, int texts)
    {
        game.TapThrough(texts);
        game.Restart();
    }

    /// <summary>
    /// From home's first talk, through the gacha, the citadel (where it names the clan) and the shop, to the forge.
    /// </summary>
    public static void LeadFromHomeToTheForge(this TestGame game, string clanName)
    {
        game.LeadFromHomeToTheGacha();
        game.ChooseTheTicketTab();
        game.DrawTheTicket();
        game.ReadTheDrawnAndLeave();
        game.LeadFromTheCitadelToTheForge(clanName);
    }

    /// <summary>From home's first talk to the gacha's first talk.</summary>
    public static void LeadFromHomeToTheGacha(this TestGame game)
    {
        game.TapThrough(2);
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Tap();
        game.Host.StepSeconds(0.6);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Gacha));
    }

    /// <summary>From the citadel's first talk, where it names the clan, through the shop to the forge.</summary>
    public static void LeadFromTheCitadelToTheForge(this TestGame game, string clanName)
    {
        game.TapThrough(4);
        game.Click(game.Find<CitadelView>().CranNameEditButton);
        game.Host.Type(game.Find<UIInputField>().InputField, clanName);
        game.Click(TextData.Citadel.ChangeCranNameWindow_ApplyButton);
        game.Hurry(() => game.Host.StepSeconds(1));
        game.Click(TextData.Common.Close);
        game.TapThrough(2);
        game.Click(game.Find<CitadelView>().FacilityTab);
        game.TapThrough(3);
        game.Click(game.Find<CitadelView>().GuildStaffTab);
        game.TapThrough(4);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Shop));

        game.TapThrough(3);
        game.Click(game.Find<ShopView>().TabView.BlueprintTab);
        game.Host.StepSeconds(0.6);
        game.TapThrough(4);
        game.Click(game.Window<CommonDialog>().CloseButton);
        game.TapThrough(1);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Craft));
    }

    /// <summary>
    /// From the forge's first talk: crafts the weapon, equips it, sets out on the first quest with the one character,
    /// and closes the tutorial's last dialog.
    /// </summary>
    public static void FinishFromTheForge(this TestGame game)
    {
        game.LeadFromTheForgeToTheLastDialog();
        game.Click(TextData.Tutorial.TutorialFinishDialog_Button);
    }

    /// <summary>Presses the craft button that the guide points at, accepts, and receives the weapon made.</summary>
    public static void CraftTheTutorialWeapon(this TestGame game)
    {
        game.Click(game.Find<UIButton>(button => button.FocusId() == CraftDetailView.CraftButtonFocusId));
        game.Click(game.Window<CommonDialog>().AcceptButton);
        game.Hurry(() => game.Host.StepUntil(() => game.TopWindow is CraftResultWindow));
        game.Settle();
        game.Click(TextData.Craft.CraftResultDialog_ReceiveButton);
    }

    /// <summary>
    /// From the forge's first talk: crafts the weapon, equips it and sets out on the first quest with the one
    /// character, up to the tutorial's last dialog.
    /// </summary>
    public static void LeadFromTheForgeToTheLastDialog(this TestGame game)
    {
        game.TapThrough(5);
        game.CraftTheTutorialWeapon();
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Equipment));

        game.TapThrough(5);
        game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);
        game.Window<EquipCharacterSelectWindow>();
        game.Click(game.Find<EquipCharacterGridScrollItemView>());
        game.Click(game.Window<EquipConfirmWindow>().EquipButton);
        game.TapThrough(2);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Quest));

        game.ChooseTheFirstPartyAndSetOut();
        game.Expect(Lines.TutorialFinishDialog_Title);
    }

    /// <summary>From the first talk of the quest list to the talk that asks for Set Out on the first quest.</summary>
    public static void ChooseTheFirstQuest(this TestGame game)
    {
        game.TapThrough(3);
        game.Click(game.Find<NormalQuestScrollView>().ListItems[0]);
        game.TapThrough(1);
    }

    /// <summary>
    /// From the first talk of the quest list to the talk after the first member is in the party, and the tutorial's
    /// last dialog that it leads to.
    /// </summary>
    public static void ChooseTheFirstPartyAndSetOut(this TestGame game)
    {
        game.ChooseTheFirstQuest();
        game.Click(game.Find<NormalQuestDetailPanelView>().StartButton);
        var party = game.Window<PartyOrganizeWindow>();
        game.TapThrough(9);
        game.Click(party.ScrollView.ListItems[0].GetComponentsInChildren<PartyOrganizeGridScrollElementView>()[0]);
        game.TapThrough(2);
    }

    /// <summary>From the first talk of the gacha to the talk after the ticket, and the pause after it.</summary>
    public static void ChooseTheTicketTab(this TestGame game)
    {
        game.Expect(Lines.Gacha_SelectGachaTab_Navigation_1);
        game.TapThrough(2);
        game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[TutorialGroup]);
        game.TapThrough(2);
        game.Host.StepSeconds(0.6);
    }

    /// <summary>Presses the tutorial gacha's button, agrees, and watches until the result's talk.</summary>
    public static void DrawTheTicket(this TestGame game)
    {
        game.Expect(Lines.Gacha_ExecuteGacha_Navigation_1);
        game.TapThrough(1);
        game.Click(game.Find<GachaButtonListView>().GachaButtons.Single(each => each.GachaId == TutorialGachaId)
            .Button);
        game.Click(game.Window<CommonDialog>().AcceptButton);
        game.WatchTheDraw();
    }

    /// <summary>Watches the tutorial's draw, which offers no skip, until the talk about its result.</summary>
    public static void WatchTheDraw(this TestGame game)
    {
        var view = game.Find<GachaView>();
        game.Hurry(() => game.Host.StepUntil(() => game.Shows(Lines.Gacha_AfterGacha_Navigation_1)));
        if (view.AnimateView.SkipButton.Owner.ActiveInHierarchy)
        {
            throw new TestFailure("The tutorial's draw offers a skip.");
        }

        game.Settle();
    }

    /// <summary>Opens and closes the drawn character's detail, then takes the footer to the citadel.</summary>
    public static void ReadTheDrawnAndLeave(this TestGame game)
    {
        game.TapThrough(2);
        game.Click(game.Find<GachaResultView>().ContentView.Items.Single());
        game.Window<CharacterDetailWindow>();
        game.PressBack();
        game.Window<CharacterDetailWindow>();
        game.Click(Glyph.Close);
        game.Expect(Lines.Gacha_GotoCitadel_Navigation_1);
        game.TapThrough(1);
        game.Click(game.Find<FooterView>().ButtonOf(Scenes.Citadel));
    }

    private static uint TutorialGroup => GachaMaster.GetRecordByGachaId(TutorialGachaId)!.GroupId;

    /// <summary>Fails, with what is shown, unless the talk says the line.</summary>
    public static void Expect(this TestGame game, Enum line)
    {
        if (!game.Shows(line))
        {
            throw new TestFailure($"The talk does not say {line}. Shown: {string.Join(" | ", game.ShownTexts)}");
        }
    }
}
