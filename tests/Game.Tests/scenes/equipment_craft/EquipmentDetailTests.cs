/*
 * Plays the equipment scene's detail panel, its upgrade and evolution flows and the choice of a
 * wearer, then checks grades, gold and selection in the shared models. All tests share one setup:
 * a started game and one knife, made anew for each test. An upgrade runs from the panel through
 * Buy for missing materials and Yes to a result dialog, with TestRandom fixing the roll. The
 * helpers at the end bring these flows to the point just before an answer, and tests that depend
 * on single frames then click through game.Host, since game.Click lets the game run on.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Craft;
using Orbelin.Client.Scene.Equipment;
using Orbelin.Client.Scene.Forge;
using static Game.Tests.EquipmentCraft.ForgePlay;

namespace Game.Tests.EquipmentCraft;

public sealed class EquipmentDetailTests : IDisposable
{
    /// <summary>
    /// The button in the result dialog bears the same text as the one in the panel, so what a click
    /// on it reaches depends on whether that dialog is open.
    /// </summary>
    private const TextData.Equipment Upgrade = TextData.Equipment.EquipmentDetail_UpgradeButton;
    private const TextData.Equipment Evolve = TextData.Equipment.EquipmentDetail_EvolutionButton;

    // The one who cuts the gold that an upgrade costs.
    private const uint CostCutter = 106;

    // A Common shield.
    private const uint Shield = 801011;

    // Its first upgrade costs 1000 gold.
    private const uint RareDagger = 701021;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own game. Field
    /// initializers run from top to bottom: the game must stay above the knife, which is given to
    /// the player of the running game.
    /// </summary>
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);
    private readonly UserEquipmentData knife = Give(Knife, 1)[0];

    /// <summary>
    /// The full price of the next attempt: its cost plus the materials still missing. It changes
    /// with the knife's grade and with what is held, so read it before buying.
    /// </summary>
    private ulong AttemptPrice => Equipments.GetUpgradeCost(knife.UniqueId)
        + TradeModel.Instance.CalcTotalBuyGold(Equipments.GetNotEnoughUpgradeMaterials(knife.UniqueId));

    public void Dispose() => game.Dispose();

    [Fact]
    public void Upgrading_repeats_from_the_result_dialog_through_failures_to_the_maximum()
    {
        Gold = 100_000;
        game.GoTo(new EquipmentSceneArgument());
        // Fixed before the first click, since the purchase lowers both the gold and the list of
        // missing materials.
        var expectedGold = Gold - AttemptPrice;
        var failures = 0;

        game.Click(Upgrade);
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        // The wrapper is needed because reaching the highest grade makes the panel look up a step
        // that does not exist, which is reported as an error.
        ShowingTheMaximum(() =>
        {
            // Each pass starts with a result dialog open, checks the gold spent so far and starts
            // the next attempt from that dialog.
            while (!knife.IsMaxGrade())
            {
                Assert.Equal(expectedGold, Gold);
                Assert.Equal(2, game.ShownTexts.Count(text => text == knife.GetName()));
                var failed = game.Shows(TextData.Equipment.UpgradeResultDialog_FailedMessage2);
                failures += failed ? 1 : 0;
                // Taken off before the click. The last attempt used up its materials, so the price
                // again includes a full purchase.
                expectedGold -= AttemptPrice;
                // A failure offers the retry as Yes, a success as Upgrade. Either way only Buy
                // follows: the confirmation is asked for the first attempt alone.
                game.Click(failed ? TextData.Common.Yes : Upgrade);

                // The first attempt that can fail does.
                TestRandom.Fix(failures == 0 ? 0.999 : 0.5);
                game.Hurry(() => game.Click(TextData.Common.Buy));
            }

            // The roll stays at 0.999 until an attempt fails and is 0.5 from then on, which gives
            // exactly one failure.
            Assert.Equal(1, failures);
            Assert.False(game.Shows(Upgrade));
            game.Click(TextData.Common.Close);
        });
        Assert.True(game.Shows(TextData.Equipment.EquipmentDetail_MaxUpgrade));
        Assert.Empty(game.FindAll<ItemThumbnail>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_upgrade_material_appears_only_once_its_picture_is_in_where_the_panel_asks_for_it(bool hide)
    {
        // Builds the strip on a canvas of its own, outside any scene, so that nothing else asks
        // for the picture first.
        var strip = MaterialStripView.Template.Create();
        Skin.Canvas(strip.Owner);
        strip.Initialize(strip.Owner);

        // Nothing has shown this material's picture yet, so its load takes some frames.
        var filling = strip.Set([new ContentData(ContentType.Material, 510001, 2)], hideWhileLoading: hide);
        Assert.False(filling.IsCompleted);
        // With hide the thumbnail exists but is inactive while it waits; without hide it is active
        // from the start.
        Assert.Equal(!hide, Assert.Single(strip.Thumbnails).Owner.ActiveSelf);

        game.Host.Await(filling);
        Assert.True(Assert.Single(strip.Thumbnails).Owner.ActiveSelf);
    }

    // Buying two missing materials at once starts two refills of the upgrade area, which overlap while pictures load.
    [Fact]
    public void Overlapping_refills_of_the_upgrade_area_end_with_one_thumbnail_a_material()
    {
        // Copies the rows out before the table is emptied, so that they can be put back once the
        // scene is open.
        var materials = EquipmentUpgradeMaterialMaster.GetAllRecords().ToArray();

        // No item has shown its picture yet when the refills start, so the first to ask waits some frames for them all.
        EquipmentUpgradeMaterialMaster.Fill();
        game.GoTo(new EquipmentSceneArgument());
        EquipmentUpgradeMaterialMaster.Fill(materials);
        var detail = game.Find<EquipmentDetailView>();
        uint[] wanted = [.. EquipmentUpgradeMaterialMaster.GetRecordsByEquipmentId(Knife).Select(row => row.ContentId)];

        // Adds both materials within one Do, with no frame between them, so the second refill
        // begins while the first is still loading.
        game.Do(() =>
        {
            foreach (var material in wanted)
            {
                UserContentsManager.Instance.Add(ContentType.Material, material, 1);
            }
        });
        game.Host.StepSeconds(1);

        // Counts only thumbnails that are really on screen. A refill that was overtaken but still
        // added its own would show up as a duplicate here.
        var shown = game.FindAll<ItemThumbnail>(detail).Where(item => item.Owner.ActiveInHierarchy);
        Assert.Equal(wanted, shown.Select(item => item.ItemId!.Value));
    }

    [Fact]
    public void The_fully_upgraded_ribbon_keeps_within_the_upgrade_materials_even_in_spanish()
    {
        game.RestartIn(Language.Spanish);
        // Looked up again by its id, because the knife field was obtained before the restart.
        var piece = Equipments.GetEquipment(knife.UniqueId)!;
        // Raises each status straight to its highest grade, without paying for or playing any
        // upgrade.
        foreach (var row in EquipmentStatusMaster.GetRecordsByEquipmentId(piece.EquipmentId))
        {
            piece.SetEquipmentGrade(row.Status, row.MaxGrade);
        }

        ShowingTheMaximum(() => game.GoTo(new EquipmentSceneArgument()));

        var word = game.Text(TextData.Equipment.EquipmentDetail_MaxUpgrade);
        // The label's parent is the ribbon, and the ribbon's own parent is the room it must stay
        // in. Only the left and right edges are compared, as a long word grows sideways.
        var ribbon = game.FindAll<UIText>().Single(label => label.text == word).Owner.Parent!;
        var (inside, room) = (ribbon.Transform.ScreenBounds(), ribbon.Parent!.Transform.ScreenBounds());
        Assert.True(inside.X >= room.X && inside.XMax <= room.XMax, $"{inside} runs out of {room}");
    }

    [Fact]
    public void The_wearers_tag_in_the_choice_of_a_carrier_leaves_its_level_in_sight()
    {
        Equipments.Equip(knife.UniqueId, UserCharacterModel.Instance.Characters.First().UniqueId);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(game.Find<EquipmentDetailView>().EquipButtonImage);

        var word = game.Text(TextData.Window.SelectEquipment_Equiped);
        // The cell is found by the tag itself, so Single also checks that just one character is
        // marked as wearing the piece.
        var wearer = game.FindAll<EquipCharacterGridScrollElementView>()
            .Single(cell => game.FindAll<UIText>(cell).Any(label => label.text == word));
        var labels = game.FindAll<UIText>(wearer);
        var tag = labels.Single(label => label.text == word).Owner.Transform.ScreenBounds();
        var level = labels.Single(label => label.text.Contains("Lv")).Owner.Transform.ScreenBounds();
        Assert.False(tag.Overlaps(level), $"{tag} covers {level}");
    }

    [Fact]
    public void A_failed_attempt_frees_input_for_its_pause_before_the_failure_dialog()
    {
        OfferUpgradeWithMaterialsBought(0.999);
        game.Click(TextData.Common.Yes);

        // Only the attempt's animation holds input: the game falls idle in the pause before the failure dialog.
        while (game.TopWindow is not null)
        {
            // An attempt that cannot fail opens a result window, and the loop goes on from there.
            // Should the knife reach its highest grade without a failure, this stops the test
            // instead of letting it search on.
            Assert.False(knife.IsMaxGrade());
            game.Click(Upgrade);
            game.Click(TextData.Common.Buy);
        }

        // The loop ended in the pause, with no window open. The failure dialog must follow within
        // a quarter of a second.
        game.Host.StepUntil(() => game.TopWindow is not null, limitSeconds: 0.25);
        Assert.True(game.Shows(TextData.Equipment.UpgradeResultDialog_FailedMessage2));
    }

    [Fact]
    public void The_footer_waits_from_the_upgrades_yes_until_its_flourish_has_played()
    {
        OfferUpgradeWithMaterialsBought(0.5);
        var home = game.Text(TextData.Common.FooterHome);
        // Found before Yes is pressed, so the same label can be tried in each frame that follows.
        var footer = game.Host.ShownLabels().Last(label => label.Text == home);

        // The quickest hand goes for Home from the frame after Yes, until the result shows.
        PressYesAtOnce();
        // The condition itself makes the clicks: each frame in which the footer can be reached,
        // Home is pressed. If input were free even once, the game would leave the scene and the
        // last check would fail.
        game.Host.StepUntil(() =>
        {
            if (game.Host.CanClick(footer))
            {
                game.Host.Click(footer);
            }

            return game.Shows(TextData.Equipment.UpgradeResultDialog_Title);
        });

        Assert.Equal(1u, knife.GetTotalGrade());
        Assert.Equal(Scenes.Equipment, game.Scene);
    }

    // Only a return to the title can leave the scene while an attempt holds input: the attempt stands, and its
    // flourish is not played on a page that is no longer shown.
    [Fact]
    public void A_return_to_the_title_during_an_upgrade_keeps_the_attempt_and_plays_no_flourish()
    {
        OfferUpgradeWithMaterialsBought(0.5);
        // The materials are already paid for, so only the upgrade's own cost is still to come off.
        // It is worked out before Yes, as the cost changes with the grade.
        var paid = Gold - Equipments.GetUpgradeCost(knife.UniqueId);
        PressYesAtOnce();
        // Waits for the confirmation to close, which puts the return to the title in the middle of
        // the attempt.
        game.Host.StepUntil(() => game.TopWindow is null);

        game.Do(SystemModel.Instance.ForceTransitionToTitle);
        game.Hurry(() => game.Host.StepSeconds(5));

        Assert.Equal(Scenes.Title, game.Scene);
        game.PassTitle();
        // The grade and the gold must both show one finished attempt, even after passing the
        // title.
        Assert.Equal((1u, paid), (knife.GetTotalGrade(), Gold));
        game.GoTo(new EquipmentSceneArgument());
        // Nothing of the interrupted run may reappear on the next visit: no result window, and the
        // panel offers an upgrade again.
        Assert.Null(game.TopWindow);
        Assert.True(game.Shows(Upgrade));
    }

    [Fact]
    public void Another_piece_picked_in_the_pause_after_a_failure_leaves_the_offer_to_the_piece_that_failed()
    {
        knife.SetEquipmentGrade(Constants.StatusConstants.StatusType.Attack, 3);
        // The two knives share an EquipmentId and differ in their grades, 3 against 8 + 1 = 9,
        // which makes the second one's next upgrade dearer.
        var dearer = Give(Knife, 1)[0];
        dearer.SetEquipmentGrade(Constants.StatusConstants.StatusType.Attack, 8);
        dearer.SetEquipmentGrade(Constants.StatusConstants.StatusType.CriticalRate, 1);
        // With these materials in hand no purchase is offered, so Yes follows Upgrade directly,
        // both now and at the retry.
        UserContentsManager.Instance.Add(ContentType.Material, 530001, 4);
        UserContentsManager.Instance.Add(ContentType.Material, 510016, 4);
        Gold = 100_000;
        TestRandom.Fix(0.999);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(game.Find<EquipmentScrollItemView>(row => row.Content?.UserEquipmentId == knife.UniqueId));
        game.Click(Upgrade);
        game.Click(TextData.Common.Yes);

        // In the pause before the failure dialog the player picks the other knife, whose upgrade is out of reach.
        Assert.Null(game.TopWindow);
        // Leaves exactly the price of the failed knife's next attempt. A retry aimed at the
        // selected knife could not be paid for.
        Gold = Equipments.GetUpgradeCost(knife.UniqueId);
        Assert.True(Gold < Equipments.GetUpgradeCost(dearer.UniqueId));
        game.Click(game.Find<EquipmentScrollItemView>(row => row.Content?.UserEquipmentId == dearer.UniqueId));
        Assert.Equal(dearer.UniqueId, game.Selection());

        // The offer is made for the knife that failed, and taking it tries that one again.
        game.Host.StepUntil(() => game.TopWindow is not null, limitSeconds: 0.25);
        game.Settle();
        Assert.True(game.Shows(TextData.Equipment.UpgradeResultDialog_FailedMessage2));
        TestRandom.Fix(0.5);
        game.Click(TextData.Common.Yes);
        Assert.True(knife.GetTotalGrade() > 3);
        // The gold is down to 0, so the retry was paid at the first knife's price, and the picked
        // knife still has its 9 grades.
        Assert.Equal((9u, 0ul), (dearer.GetTotalGrade(), Gold));
    }

    // The armour tab stays when its last piece is sold, and picking it in the pause after a failure leaves nothing
    // selected: the panel is hidden, and no retry is offered on it, however quick the hand.
    [Fact]
    public void A_tab_left_empty_picked_in_the_pause_after_a_failure_ends_the_upgrade()
    {
        TestRandom.Fix(0.999);
        SellTheOnlyArmourAndTurnToTheWeapons();
        game.Click(Upgrade);
        game.Click(TextData.Common.Buy);
        game.Click(TextData.Common.Yes);
        // Repeats successful attempts until one fails; with no window open, the game is in the
        // pause after the failure.
        while (game.TopWindow is not null)
        {
            game.Click(Upgrade);
            game.Click(TextData.Common.Buy);
        }

        // Taken after the failed attempt was paid for, so any later change could come only from
        // another attempt.
        var (grade, gold) = (knife.GetTotalGrade(), Gold);
        game.Click(TextData.Equipment.EquipmentTab_Armor);
        // Accepts whatever is offered for three seconds. A retry that appeared even briefly would
        // be taken and would change the grade or the gold.
        AcceptAnyOffer(seconds: 3);

        Assert.Null(game.Selection());
        Assert.Equal((grade, gold), (knife.GetTotalGrade(), Gold));
        // Back on the weapons, the button must start a fresh run, which opens with the question
        // about missing materials.
        game.Click(TextData.Equipment.EquipmentTab_Weapon);
        game.Click(Upgrade);
        Assert.True(game.Shows(TextData.Equipment.UpgradeNotEnoughMaterialDialog_Title));
    }

    // The frame between the purchase and the confirmation leaves input free too: a tab left empty, picked there,
    // ends the run before its question, with the materials bought and nothing spent on an attempt.
    [Fact]
    public void A_tab_left_empty_picked_as_the_purchase_closes_asks_nothing_and_attempts_nothing()
    {
        SellTheOnlyArmourAndTurnToTheWeapons();
        // AttemptPrice includes the upgrade's cost, so adding that back leaves only the materials
        // deducted. With materials at 200 and an upgrade at 1000, 100,000 becomes 99,800.
        var (grade, gold) = (knife.GetTotalGrade(), Gold - AttemptPrice + Equipments.GetUpgradeCost(knife.UniqueId));
        game.Click(Upgrade);
        var (armor, buy) = (game.Text(TextData.Equipment.EquipmentTab_Armor), game.Text(TextData.Common.Buy));
        // Clicked through the host, because game.Click would run on past the single frame that
        // this test is about.
        game.Host.Click(game.Host.ShownLabels().Last(label => label.Text == buy));
        // The label is looked up anew in each frame, since the tab can be reached only once the
        // purchase window has let go of input.
        game.Host.StepUntil(
            () => game.Host.ShownLabels().LastOrDefault(label => label.Text == armor) is { } tab
                && game.Host.CanClick(tab),
            limitSeconds: 1);
        game.Host.Click(game.Host.ShownLabels().Last(label => label.Text == armor));
        AcceptAnyOffer(seconds: 3);

        Assert.Null(game.Selection());
        Assert.Null(game.TopWindow);
        Assert.Equal((grade, gold), (knife.GetTotalGrade(), Gold));
    }

    [Fact]
    public void Presses_of_the_upgrade_button_while_an_upgrade_runs_start_nothing()
    {
        Gold = 100_000;
        TestRandom.Fix(0.5);
        game.GoTo(new EquipmentSceneArgument());
        // The price of one attempt. A second run started by the extra presses would take more.
        var expectedGold = Gold - AttemptPrice;
        var upgrade = game.Text(Upgrade);
        // Found while no dialog is open, so this is the panel's button and not the one of the same
        // name in the result dialog.
        var button = game.Host.ShownLabels().Last(label => label.Text == upgrade);

        // The quickest hand presses the panel's button in every frame it can reach it, until the result is closed.
        void Answer(string text)
        {
            // Declared outside the condition so that the label found in the last frame can be
            // clicked after StepUntil returns.
            Engine.Label? answer = null;
            game.Host.StepUntil(() =>
            {
                if (game.Host.CanClick(button))
                {
                    game.Host.Click(button);
                }

                // Leaves out the panel's button, which is being pressed in the same loop, so that
                // it is not taken for the dialog's answer.
                answer = game.Host.ShownLabels().LastOrDefault(label => label.Text == text && label != button);
                return answer is not null && game.Host.CanClick(answer);
            });
            game.Host.Click(answer!);
        }

        game.Host.Click(button);
        Answer(game.Text(TextData.Common.Buy));
        Answer(game.Text(TextData.Common.Yes));
        Answer(game.Text(TextData.Common.Close));
        game.Settle();

        Assert.Null(game.TopWindow);
        Assert.Equal((1u, expectedGold), (knife.GetTotalGrade(), Gold));
    }

    [Fact]
    public void A_purchase_that_leaves_too_little_gold_ends_in_a_dialog_and_no_attempt()
    {
        // The materials can be bought, but what is left is one gold less than the upgrade costs.
        Gold = AttemptPrice - 1;
        game.GoTo(new EquipmentSceneArgument());

        game.Click(Upgrade);
        game.Click(TextData.Common.Buy);
        Assert.True(game.Shows(TextData.Common.NotEnoughTitle));
        game.PressBack();

        Assert.Null(game.TopWindow);
        // The bought materials stay with the player, and the panel still shows both of the knife's
        // materials.
        Assert.True(Equipments.HasUpgradeMaterials(knife.UniqueId));
        Assert.Equal(2, game.FindAll<ItemThumbnail>().Count);
    }

    [Fact]
    public void A_material_that_is_not_for_sale_ends_in_the_material_dialog_and_no_attempt()
    {
        var ticket = ItemMaster.GetAllRecords()
            .First(item => item is { ContentType: ContentType.Ticket, BuyPrice: null });
        // Asks for 99 of a ticket without a price beside one material that has one, so a purchase
        // cannot complete the set.
        EquipmentUpgradeMaterialMaster.Fill(
            new(Knife, 1, ContentType.Ticket, ticket.ItemId, 99),
            new(Knife, 2, ContentType.Material, 510016, 1));
        Gold = 100_000;
        game.GoTo(new EquipmentSceneArgument());

        game.Click(Upgrade);
        game.Click(TextData.Common.Buy);
        Assert.True(game.Shows(TextData.Equipment.UpgradeNotEnoughMaterialDialog_Message));
        game.Click(TextData.Common.Close);

        Assert.Null(game.TopWindow);
        Assert.Equal(0u, knife.GetTotalGrade());
        // Only the material with a price was paid for; neither the ticket nor the attempt cost any
        // gold.
        Assert.Equal(100_000ul - TradeModel.Instance.GetBuyPrice(510016), Gold);
    }

    [Fact]
    public void Auto_select_evolves_with_the_plainest_copy_and_the_list_drops_it()
    {
        // Sets up three kinds of copy: the first is upgraded, the second is locked and the third
        // is untouched. Auto select must take the third.
        var copies = Give(Knife, 3);
        knife.SetEquipmentGrade(Constants.StatusConstants.StatusType.Attack, 2);
        copies[0].SetEquipmentGrade(Constants.StatusConstants.StatusType.Attack, 1);
        copies[1].SetLock(true);
        game.GoTo(new EquipmentSceneArgument());

        game.Click(Evolve);
        game.Click(TextData.Equipment.SelectEvolutionMaterial_AutoSelectButton);
        // The same text first opens the window from the panel and now confirms the choice inside
        // the window.
        game.Click(Evolve);
        game.Click(TextData.Common.Yes);
        Assert.True(game.Shows(TextData.Equipment.EvolutionResultDialog_Message2, knife.GetName()));
        game.PressBack();

        Assert.Equal(1u, knife.Evolution);
        // The third copy is gone, while the upgraded and the locked one remain in the list behind
        // the evolved knife.
        Assert.Equal([knife.UniqueId, copies[0].UniqueId, copies[1].UniqueId], game.Listed());
        Assert.Equal(knife.UniqueId, game.Selection());
    }

    // A first evolution counts the frames from the Yes until the window is hidden. The second calls for the title in
    // the frame before and goes on in long frames, as a slow machine does, so the scene is gone when the flow moves on.
    [Fact]
    public void A_return_to_the_title_as_the_evolution_window_closes_keeps_the_evolution_and_plays_no_flourish()
    {
        // One copy for each of the two evolutions, so only the knife itself is left at the end.
        Give(Knife, 2);
        game.GoTo(new EquipmentSceneArgument());
        var window = OfferEvolution();
        var frames = 0;
        PressYesAtOnce();
        // Steps one frame at a time to measure how long the window stays after Yes.
        while (window.Owner.ActiveSelf)
        {
            game.Host.Step();
            frames++;
        }

        game.Settle();
        game.Click(TextData.Common.Close);
        OfferEvolution();
        PressYesAtOnce();
        // Stops one frame before the window would be hidden: if the first run took 10 frames, this
        // steps 9. Both runs must press Yes in the same way, or the count would not carry over.
        game.Host.Step(frames - 1);
        game.Hurry(() => game.Do(SystemModel.Instance.ForceTransitionToTitle));

        Assert.Equal(Scenes.Title, game.Scene);
        game.PassTitle();
        // The second evolution counts although its ending was cut short, and both copies have been
        // used.
        Assert.Equal((2u, 1), (knife.Evolution, Equipments.GetAllEquipments().Length));
    }

    [Fact]
    public void Picking_by_hand_stops_at_the_requirement_and_warns_of_what_would_be_wasted()
    {
        // The evolution experience makes one copy count as enhanced, which is how its row is told
        // apart below.
        Give(Knife, 2)[0].AddEvolutionExp(2);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(Evolve);
        var rows = game.FindAll<EvolutionMaterialListItemView>();
        var rich = rows.Single(row => Equipments.IsEnhanced(row.Content!.EquipmentUniqueId));

        game.Click(game.FindAll<UIToggle>(rich)[0]);
        // One pick meets the requirement, so the only box that can still be changed is the picked
        // one, to take it back.
        Assert.Single(game.FindAll<UIToggle>(), box => box.Toggle.Interactable);
        game.Click(Evolve);

        var message = game.Window<Orbelin.Client.Module.Window.CommonDialog>().content;
        Assert.Contains(game.Text(TextData.Equipment.EvolutionConfirmDialog_Notice1), message);
        Assert.Contains(game.Text(TextData.Equipment.EvolutionConfirmDialog_Notice2), message);
        game.Click(TextData.Common.No);
        // No closes the question and going back closes the window under it. All three pieces must
        // survive.
        game.PressBack();
        Assert.Null(game.TopWindow);
        Assert.Equal(3, Equipments.GetAllEquipments().Length);
    }

    [Fact]
    public void The_evolution_window_s_filter_and_sort_open_over_it_and_leave_the_picked_copies_picked()
    {
        Give(Knife, 3);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(Evolve);
        game.Click(TextData.Equipment.SelectEvolutionMaterial_AutoSelectButton);
        var picked = game.FindAll<UIToggle>().Count(box => box.isOn);

        game.Click(TextData.Common.Filter);
        Assert.IsType<Orbelin.Client.Feature.Filter.EquipmentEvolutionFilterWindow>(game.TopWindow);
        game.PressBack();
        game.Click(TextData.Common.Sort);
        Assert.IsType<Orbelin.Client.Feature.Sort.EquipmentEvolutionSortWindow>(game.TopWindow);
        game.PressBack();

        Assert.IsType<EquipmentEvolutionWindow>(game.TopWindow);
        // Without this check the comparison below would also hold if auto select had picked
        // nothing, as 0 equals 0.
        Assert.NotEqual(0, picked);
        Assert.Equal(picked, game.FindAll<UIToggle>().Count(box => box.isOn));
    }

    [Fact]
    public void The_evolution_window_lists_a_copy_s_abilities_a_row_each_and_no_empty_row_under_them()
    {
        Give(Knife, 1);
        game.GoTo(new EquipmentSceneArgument());

        game.Click(Evolve);
        var window = game.Window<EquipmentEvolutionWindow>();

        // Reads the copy that the window is describing from its view model, so the text is
        // compared with the same piece.
        var copy = ((EquipmentEvolutionWindow.WindowViewModel)window.GetViewModel()).DetailEquipment!;
        // As the text ends with a break, the last element is empty and does not count as a row.
        var abilities = copy.GetAbilityText().Split('\n');
        var label = game.FindAll<UIText>(game.FindAll<EquipmentEffectView>(window).Single())[0].Text;
        Assert.True(abilities.Length > 1);
        Assert.Equal(abilities.Length - 1, label.LineCount);
    }

    [Fact]
    public void The_evolution_window_opens_again_on_a_later_visit()
    {
        Give(Knife, 1);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(Evolve);
        game.PressBack();

        game.GoTo(new CraftSceneArgument());
        game.GoTo(new EquipmentSceneArgument());
        game.Click(Evolve);

        Assert.IsType<EquipmentEvolutionWindow>(game.TopWindow);
    }

    [Fact]
    public void Coming_back_shows_a_wearer_given_elsewhere_who_can_then_be_relieved_of_it()
    {
        game.GoTo(new EquipmentSceneArgument());
        // Opens and closes the choice before leaving, so that the later visit meets a window
        // already used without a wearer.
        game.Click(TextData.Equipment.EquipmentDetail_LabelEquip);
        game.PressBack();
        game.GoTo(new CraftSceneArgument());
        // Changes the piece while another scene is shown; the equipment page can learn of it only
        // when it is entered again.
        knife.Equip(UserCharacterModel.Instance.Characters.Single().UniqueId);

        game.GoTo(new EquipmentSceneArgument());
        var detail = game.Find<EquipmentDetailView>();
        Assert.Single(game.FindAll<CharacterThumbnail>(detail));

        game.Click(TextData.Equipment.EquipmentDetail_LabelEquip);
        var choice = game.Find<EquipCharacterSelectWindow>();
        game.Click(game.Find<EquipCharacterGridScrollElementView>());
        var question = Assert.IsType<CommonDialog>(game.TopWindow);
        // Stays null until the change is announced. Assert.True fails on null as on false, so a
        // change that never came is caught too.
        bool? askingAtTheChange = null;
        // Subscribed before Yes is pressed, to note at the moment of the change whether the
        // question was still open.
        game.Do(() => choice.ViewModel
            .OnEquipedChangeAsObservable().Subscribe(_ => askingAtTheChange = question.HasOpened));

        game.Click(TextData.Common.Yes);

        Assert.True(askingAtTheChange, "the piece came off only once the question had gone");
        Assert.Null(knife.EquipTargetUniqueId);
        Assert.False(choice.Opened);
        Assert.Empty(game.FindAll<CharacterThumbnail>(detail));
    }

    // A save can name a wearer who has left the guild: the piece is shown as worn by no one.
    [Fact]
    public void A_piece_whose_wearer_has_left_shows_no_wearer()
    {
        // Adds a character, gives it the knife and deletes it again, which leaves the knife naming
        // an id that no character has.
        var gone = UserCharacterData.CreateNew(CharacterMaster.GetAllRecords().Last().CharacterId)!;
        UserCharacterModel.Instance.Add(gone);
        knife.Equip(gone.UniqueId);
        UserCharacterModel.Instance.Delete(gone);

        game.GoTo(new EquipmentSceneArgument());

        var detail = game.Find<EquipmentDetailView>();
        Assert.Empty(game.FindAll<CharacterThumbnail>(detail));
        // In place of the wearer the panel shows one party glyph, recognised by its texture.
        var nobody = SkinArt.Of(Glyph.Party)!.Texture;
        Assert.Single(game.FindAll<UIImage>(detail), image => image.sprite?.Texture == nobody);
    }

    [Fact]
    public void Coming_back_shows_an_upgrade_price_that_staff_hired_elsewhere_have_lowered()
    {
        game.GoTo(new EquipmentSceneArgument());
        var before = NumberCulture.Grouped(Equipments.GetUpgradeCost(knife.UniqueId));
        Assert.True(game.Shows(before));

        game.GoTo(new CraftSceneArgument());
        // Done from the craft scene, so the equipment page is not on screen when the price drops.
        game.Do(() => GuildStaffModel.Instance.Unlock(CostCutter));
        game.GoTo(new EquipmentSceneArgument());

        var after = NumberCulture.Grouped(Equipments.GetUpgradeCost(knife.UniqueId));
        // Confirms that the hired staff changed the written price; if not, the check below could
        // not tell an old price from a new one.
        Assert.NotEqual(before, after);
        Assert.Equal((false, true), (game.Shows(before), game.Shows(after)));
    }

    // Whatever the machine's own culture, as the texts' language writes numbers.
    [Theory]
    [InlineData(Language.English, "1,000")]
    [InlineData(Language.Spanish, "1000")]
    public void The_upgrade_price_is_grouped_as_the_language_writes_numbers(Language language, string written)
    {
        game.RestartIn(language);
        // Given after the restart, so it belongs to the game now running. Its four-digit price is
        // where the two languages differ.
        var dagger = Give(RareDagger, 1)[0];
        Assert.Equal(1000u, Equipments.GetUpgradeCost(dagger.UniqueId));

        game.GoTo(new EquipmentSceneArgument());
        game.Click(game.Find<EquipmentScrollItemView>(row => row.Content?.UserEquipmentId == dagger.UniqueId));

        Assert.Equal(dagger.UniqueId, game.Selection());
        Assert.True(game.DetailShows(written), $"The price is not written {written}.");
    }

    [Fact]
    public void A_flourish_left_over_the_panel_is_gone_once_another_piece_is_shown()
    {
        Give(Knife, 1);
        game.GoTo(new EquipmentSceneArgument());
        var detail = game.Find<EquipmentDetailView>();
        var effects = detail.Owner.DescendantsAndSelf().Single(each => each.Name == "Effects");
        // No flourish is shown at first, so the ones counted later are those switched on here.
        Assert.Empty(game.FindAll<Modules.Animation.AnimationPlayer>(detail));

        // As an upgrade or evolution whose flourish broke off part-way leaves them.
        foreach (var flourish in effects.Children)
        {
            flourish.SetActive(true);
        }

        // Proves that the setup took: both flourishes are visible before another piece is picked.
        Assert.Equal(2, game.FindAll<Modules.Animation.AnimationPlayer>(detail).Count);
        game.Click(game.Find<EquipmentScrollItemView>(row => row.Index == 1));

        Assert.NotEqual(knife.UniqueId, game.Selection());
        Assert.Empty(game.FindAll<Modules.Animation.AnimationPlayer>(detail));
    }

    // A fully upgraded piece has no next step. The detail asks for its cost all the same, and the lookup reports it.
    /// <summary>
    /// With gold to spare and the roll fixed, opens the knife's upgrade and buys its missing materials: the
    /// confirmation is up next.
    /// </summary>
    private void OfferUpgradeWithMaterialsBought(double roll)
    {
        // Relies on the knife lacking materials, since Buy is offered only then. A roll of 0.999
        // makes any attempt that can fail do so; 0.5 lets the first one succeed.
        Gold = 100_000;
        TestRandom.Fix(roll);
        game.GoTo(new EquipmentSceneArgument());
        game.Click(Upgrade);
        game.Click(TextData.Common.Buy);
    }

    /// <summary>Presses Yes or Buy in every frame in which one can be reached, for that long.</summary>
    private void AcceptAnyOffer(double seconds)
    {
        var answers = new[] { game.Text(TextData.Common.Yes), game.Text(TextData.Common.Buy) };
        // Turns the time into frames: at a FrameTime of 0.02, 3 seconds are about 150 passes.
        for (var frame = 0; frame < seconds / game.Host.FrameTime; frame++)
        {
            if (game.Host.ShownLabels().LastOrDefault(label => answers.Contains(label.Text)) is { } answer
                && game.Host.CanClick(answer))
            {
                game.Host.Click(answer);
            }

            // Steps once whether or not anything was clicked, so no frame in which an offer could
            // be reached is skipped.
            game.Host.Step();
        }
    }

    /// <summary>Opens the knife's evolution with a copy picked for it: its confirmation is up next.</summary>
    private EquipmentEvolutionWindow OfferEvolution()
    {
        game.Click(Evolve);
        game.Click(TextData.Equipment.SelectEvolutionMaterial_AutoSelectButton);
        // Taken before the second click, while the window is still in front, and returned so that
        // a caller can watch it close.
        var window = game.Find<EquipmentEvolutionWindow>();
        game.Click(Evolve);
        return window;
    }

    /// <summary>Presses the confirmation's Yes in this frame, without stepping the game.</summary>
    private void PressYesAtOnce() =>
        game.Host.Click(game.Host.ShownLabels().Last(label => label.Text == game.Text(TextData.Common.Yes)));

    /// <summary>
    /// Runs the action and lets through the errors it reports, provided that each one is about a
    /// missing upgrade record. An error of another kind still fails the test, and a run that
    /// reports none passes.
    /// </summary>
    private void ShowingTheMaximum(Action play) => Assert.All(
        game.Host.ExpectErrors(play),
        error => Assert.Contains($"Master record not found.\nType : {typeof(EquipmentUpgradeMaster)}", error.Message));

    // The armour tab keeps its place with nothing left under it; the weapons are shown, with gold for any purchase.
    private void SellTheOnlyArmourAndTurnToTheWeapons()
    {
        Give(Shield, 1);
        // The sale adds to this sum, so callers read Gold afterwards and do not count on 100,000.
        Gold = 100_000;
        game.GoTo(new EquipmentSceneArgument());
        game.Click(TextData.Equipment.EquipmentTab_Armor);
        // The first Sell opens the sale, the second confirms it, and going back closes what is
        // then left open.
        game.Click(TextData.Common.Sell);
        game.Click(TextData.Common.Sell);
        game.PressBack();
        game.Click(TextData.Equipment.EquipmentTab_Weapon);
    }
}
