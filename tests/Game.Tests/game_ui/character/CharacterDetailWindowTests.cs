/*
 * Drives the character detail window through skill training, equipment choice and its read-only
 * forms. A test prepares the user models, opens the window with Open, then clicks by caption and
 * compares what is shown with the models and master data. The models are reached through static
 * instances, so arrangements made before opening are what the window displays. ArmSomeoneElse
 * supplies a weapon worn by another character, and Confirm carries an equipment change through its
 * confirmation window.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Calc;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.EquipConfirm;
using Orbelin.Client.Module.Window.SelectEquipment;
using static Constants.EquipmentConstants;
using static Constants.ItemConstants;
using static Constants.SkillConstants;
using static Modules.TextData.TextData.Window;

namespace Game.Tests.GameUI;

public sealed class CharacterDetailWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each one has its own game,
    /// disposed afterwards. The player starts with one level-up item; tests that train twice add
    /// another.
    /// </summary>
    private readonly TestGame game = TestGame.Start(
        Players.AfterTutorial.With(ContentType.Consumable, ItemConstants.SkillLevelupItemId));

    /// <summary>
    /// Looked up afresh on every use as the first character in the model, so adding or deleting
    /// characters must not change who comes first.
    /// </summary>
    private static UserCharacterData Hero => UserCharacterModel.Instance.Characters.First();

    private static UserEquipmentModel Equipments => UserEquipmentModel.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Training_spends_the_item_and_names_the_skill_that_rose()
    {
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetailSkillLevelupUse);
        // Declining must cost nothing: the skills are still at level 1 and the next click finds
        // the offer still there.
        game.Click(TextData.Common.No);
        Assert.All(Hero.Skills, skill => Assert.Equal(1u, skill.Level));

        game.Click(CharacterDetailSkillLevelupUse);
        game.Click(TextData.Common.Yes);
        // The result dialog comes some time after Yes, and the question is a CommonDialog too, so
        // the wait also asks for the game to be idle.
        game.Host.StepUntil(() => game.TopWindow is CommonDialog && game.IsIdle);

        // Single also fails when no skill or more than one has reached level 2, so exactly one
        // rise is proved here.
        var raised = SkillMaster.GetRecordBySkillId(Hero.Skills.Single(skill => skill.Level == 2).SkillId)!;
        Assert.True(game.Shows(CharacterDetail_SkillLevelupResult_Message, TextData.Get(raised.Name)));
        game.Click(TextData.Common.Close);
        Assert.True(game.Shows("Lv 2"));
        // The only item has been spent, so the offer to use one must be gone.
        Assert.False(game.Shows(CharacterDetailSkillLevelupUse));
    }

    [Fact]
    public void The_offer_and_each_title_above_its_skills_stand_in_order_also_when_the_rows_are_made_again()
    {
        // With a second item the offer remains after the first training, so both comparisons
        // expect its label at the top.
        game.Do(() => UserContentsManager.Instance.Add(ContentType.Consumable, SkillLevelupItemId, 1));
        Open(window => window.Setup(Hero));
        Assert.Equal(Expected(), Page());

        game.Click(CharacterDetailSkillLevelupUse);
        game.Click(TextData.Common.Yes);
        game.Host.StepUntil(() => game.TopWindow is CommonDialog && game.IsIdle);
        game.Click(TextData.Common.Close);
        game.Settle();
        Assert.Equal(Expected(), Page());

        // From the top of the page down: the level-up offer, then each section's title and its skills' names.
        string[] Page()
        {
            var tab = game.Find<SkillTabView>();
            var known = Expected().ToHashSet();
            // Labels with other texts are ignored. The rest are sorted by their top edge, highest
            // first, so a missing, doubled or misplaced title or name makes the list differ.
            return [.. game.FindAll<Label>(tab).Where(label => known.Contains(label.Text))
                .OrderByDescending(label => label.Transform.ScreenBounds().YMax).Select(label => label.Text)];
        }

        string[] Expected()
        {
            // Skills follow their SkillNo in the master data, not the order in which the character
            // holds them; a skill without a record there would throw.
            var numbers = CharacterSkillMaster.GetRecordsByCharacterId(Hero.CharacterId)
                .ToDictionary(record => record.SkillId, record => record.SkillNo);
            var owned = Hero.Skills.OrderBy(skill => numbers[skill.SkillId]).ToArray();
            var bonus = Orbelin.Battle.RoleBonus.GetRoleBonusSkills(Hero.CharacterId);
            return
            [
                game.Text(CharacterDetailSkillLevelupLabel),
                .. Section(TextData.Product.SkillActive, Of(SkillCategory.Active)),
                .. Section(TextData.Product.SkillPassive, Of(SkillCategory.Passive)),
                .. Section(TextData.Product.SkillRoleBonus, bonus),
            ];

            IEnumerable<SkillData> Of(SkillCategory category) => owned.Where(skill => skill.Category == category);
        }

        IEnumerable<string> Section(TextData.Product title, IEnumerable<SkillData> skills)
        {
            var names = skills.Select(skill => TextData.Get(SkillMaster.GetRecordBySkillId(skill.SkillId)!.Name)!);
            // A section without skills gives no title either, so the page must not show a lone
            // heading.
            return names.Any() ? names.Prepend(game.Text(title)) : [];
        }
    }

    [Fact]
    public void A_passive_skills_cooldown_starts_its_line_where_an_active_skills_cost_does()
    {
        Open(window => window.Setup(Hero));
        var rows = game.FindAll<SkillInfoView>();
        game.Do(() =>
        {
            // Two existing rows are overwritten with made-up skills, so the comparison doesn't
            // depend on what the hero has: one shows a cost of 50, the other a cooldown of 3.
            rows[0].SetActiveSkill(Rows.ActiveSkill(mp: 50, cooldown: 4));
            rows[1].SetPassiveSkill(Rows.PassiveSkill(cooldown: 3));
        });

        // The last argument is a number of decimal places: the left edges must agree once rounded
        // to one decimal.
        Assert.Equal(Left(rows[0], game.Text(CharacterDetail_SkillMp, 50)),
            Left(rows[1], game.Text(CharacterDetail_SkillCoolTime, 3)), 1);

        float Left(SkillInfoView row, string text) =>
            game.FindAll<Label>(row).Single(label => label.Text == text).Transform.ScreenBounds().X;
    }

    [Fact]
    public void Training_begins_with_the_press_of_yes_while_the_question_closes()
    {
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetailSkillLevelupUse);
        var question = game.Window<CommonDialog>();

        // Clicks through the host and checks at once, without waiting for the dialog to go: the
        // question must still be on top while the skill is already at level 2.
        game.Host.Click(question.AcceptButton);

        Assert.Same(question, game.TopWindow);
        Assert.Contains(Hero.Skills, skill => skill.Level == 2);
    }

    [Fact]
    public void Training_can_be_asked_for_again_while_the_first_is_still_rising_and_each_spends_an_item()
    {
        game.Do(() => UserContentsManager.Instance.Add(ContentType.Consumable, SkillLevelupItemId, 1));
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetailSkillLevelupUse);
        game.Click(TextData.Common.Yes);
        // No result is shown yet, so the next click on the offer falls within the first training.
        Assert.False(game.Shows(CharacterDetail_SkillLevelupResult_Title));

        game.Click(CharacterDetailSkillLevelupUse);
        Assert.IsType<CommonDialog>(game.TopWindow);
        Assert.False(game.Shows(CharacterDetail_SkillLevelupResult_Title));
        game.Click(TextData.Common.Yes);
        // Skills start at level 1, so their levels add up to the number of skills. Two trainings
        // add 2, whether they raise one skill twice or two once: four skills go from 4 to 6.
        game.Hurry(() => game.Host.StepUntil(() => Levels() == Hero.Skills.Count + 2));

        Assert.Equal(0ul, UserContentsManager.Instance.GetNum(ContentType.Consumable, SkillLevelupItemId));

        static int Levels() => Hero.Skills.Sum(skill => (int)skill.Level);
    }

    [Fact]
    public void A_weapon_is_taken_from_its_wearer_and_taken_off_again_each_confirmation_naming_its_change()
    {
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetail_TabEquipment);
        game.Click(TextData.Product.EquipmentWeapon);
        // The empty message needs a player who owns no fitting weapon, so this is checked before
        // ArmSomeoneElse adds one.
        Assert.True(game.Shows(CharacterDetail_EmptyEquipmentMessage, EquipmentType.Weapon.ToTextData()));
        game.PressBack();
        var weapon = ArmSomeoneElse();
        // The attack is noted while the hero is unarmed, to show later that the weapon really
        // changed it.
        var unarmed = AttackText();

        game.Click(TextData.Product.EquipmentWeapon);
        Assert.True(game.Shows(SelectEquipment_DetailEmpty));
        game.Click(game.Find<EquipmentListItemView>());
        // The confirmation's button has its own caption when a piece is put on, but repeats the
        // Remove caption when it is taken off below.
        Confirm(SelectEquipment_EquipButton, TextData.Equipment.EquipConfirmDialog_EquipButton);

        Assert.Equal(Hero.UniqueId, weapon.EquipTargetUniqueId);
        Assert.True(game.Shows(weapon.GetName()!) && game.Shows(AttackText()));
        Assert.NotEqual(unarmed, AttackText());

        game.Click(TextData.Product.EquipmentWeapon);
        Confirm(SelectEquipment_UnEquipButton, SelectEquipment_UnEquipButton);

        Assert.Null(weapon.EquipTargetUniqueId);
        Assert.False(game.Shows(weapon.GetName()!));

        // Calculated from the hero's current status on each call, so it follows the equipment and
        // gives the figure the window should show.
        static string AttackText() => $"{CalcStatus.GetUserCharacterStatus(Hero.UniqueId)!.Attack}";
    }

    [Fact]
    public void The_catalogue_and_a_mere_look_offer_no_changes()
    {
        // Set up with a character id instead of an owned character, the window acts as a catalogue
        // page: top level shown and nothing to change.
        Open(window => window.Setup(Hero.CharacterId));
        Assert.False(OffersChanges());
        Assert.True(game.Shows("Lv MAX") && !game.Shows("Lv 1") && !game.Shows(TextData.Product.Lv));
        game.PressBack();

        Open(window =>
        {
            window.Setup(Hero);
            // An owned character would normally offer both changes; these two options turn them
            // off.
            window.SetDisplayOption(CharacterDetailWindow.TabType.Equipment, false);
            window.SetDisplaySkillLevelup(false);
        });
        Assert.False(OffersChanges());

        // Searches only the top window, so equal captions elsewhere on screen don't count.
        bool OffersChanges() => game.FindAll<Label>(game.TopWindow).Any(label =>
            label.Text == game.Text(CharacterDetail_TabEquipment)
            || label.Text == game.Text(CharacterDetailSkillLevelupUse));
    }

    [Theory]
    [InlineData(TextData.Common.Filter)]
    [InlineData(TextData.Common.Sort)]
    public void Applying_a_filter_or_sort_brings_the_choice_back_to_the_worn_piece_even_unchanged(
        TextData.Common window)
    {
        var record = EquipmentMaster.GetAllRecords()
            .First(each => each.Type == EquipmentType.Weapon && each.CanEquip(Hero.GetRole()));
        // Two copies of one record differ only in their unique id, so the row is found by that id
        // and not by name.
        var (worn, other) = (Equipments.Add(record.EquipmentId), Equipments.Add(record.EquipmentId));
        Equipments.Equip(worn, Hero.UniqueId);
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetail_TabEquipment);
        game.Click(TextData.Product.EquipmentWeapon);
        // Choosing the unworn copy brings up Equip. Applying the unchanged filter or sort must
        // then lead back to the worn copy, which offers only Remove.
        game.Click(game.Find<EquipmentListItemView>(row => row.Content?.UserEquipmentId == other));
        Assert.True(game.Shows(SelectEquipment_EquipButton));

        game.Click(window);
        game.Click(TextData.Common.Apply);

        Assert.True(game.Shows(SelectEquipment_UnEquipButton) && !game.Shows(SelectEquipment_EquipButton));
    }

    [Theory]
    [InlineData(TextData.Common.Filter)]
    [InlineData(TextData.Common.Sort)]
    public void The_filter_and_sort_windows_of_a_choice_go_when_it_closes(TextData.Common window)
    {
        ArmSomeoneElse();
        Open(detail => detail.Setup(Hero));
        game.Click(CharacterDetail_TabEquipment);
        game.Click(TextData.Product.EquipmentWeapon);
        // Both windows are remembered while they are on top, since TopWindow moves on and their
        // end can only be checked through these references.
        var choice = game.TopWindow!;
        game.Click(window);
        var settings = game.TopWindow!;
        game.Click(TextData.Common.Apply);

        game.PressBack();

        Assert.Equal((false, false), (choice.IsAlive(), settings.IsAlive()));
    }

    // A save can name a wearer who has left the guild: the piece is offered as worn by no one.
    [Fact]
    public void A_piece_whose_wearer_has_left_shows_no_other_wearer()
    {
        var kept = ArmSomeoneElse();
        var gone = UserCharacterData.CreateNew(CharacterMaster.GetAllRecords().Last().CharacterId)!;
        UserCharacterModel.Instance.Add(gone);
        var left = Equipments.GetEquipment(Equipments.Add(kept.EquipmentId))!;
        // The order matters: the wearer joins, gets the piece and is then deleted, which leaves
        // the piece with the id of someone no longer in the model.
        left.Equip(gone.UniqueId);
        UserCharacterModel.Instance.Delete(gone);
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetail_TabEquipment);
        game.Click(TextData.Product.EquipmentWeapon);

        // One thumbnail in each row is the piece itself, so it is taken off the count. The kept
        // piece gives 2 - 1 = 1 wearer, the abandoned one 1 - 1 = 0.
        var wearersShown = new[] { kept, left }.Select(piece => game.FindAll<ThumbnailView>(
            game.Find<EquipmentListItemView>(row => row.Content?.UserEquipmentId == piece.UniqueId)).Count - 1);
        Assert.Equal([1, 0], wearersShown);
    }

    [Fact]
    public void A_piece_worn_by_another_shows_that_character_at_its_level()
    {
        var weapon = ArmSomeoneElse();
        var wearer = UserCharacterModel.Instance.GetCharacterByUniqueId(weapon.EquipTargetUniqueId!.Value)!;
        Open(window => window.Setup(Hero));
        game.Click(CharacterDetail_TabEquipment);
        game.Click(TextData.Product.EquipmentWeapon);

        // The row is picked by the weapon's unique id, so the level read below comes from this
        // piece's row and no other.
        var row = game.Find<EquipmentListItemView>(row => row.Content?.UserEquipmentId == weapon.UniqueId);
        Assert.Contains($"Lv{wearer.Level}", game.FindAll<Label>(row).Select(label => label.VisibleText));
    }

    /// <summary>
    /// Adds a second character and gives it a new weapon. The weapon is chosen to fit the hero's
    /// role, not the wearer's, because the tests need it in the hero's own list.
    /// </summary>
    private static UserEquipmentData ArmSomeoneElse()
    {
        var otherId = CharacterMaster.GetAllRecords().First(each => each.CharacterId != Hero.CharacterId).CharacterId;
        var other = UserCharacterData.CreateNew(otherId)!;
        UserCharacterModel.Instance.Add(other);
        var record = EquipmentMaster.GetAllRecords()
            .First(each => each.Type == EquipmentType.Weapon && each.CanEquip(Hero.GetRole()));
        var weapon = Equipments.GetEquipment(Equipments.Add(record.EquipmentId))!;
        Equipments.Equip(weapon.UniqueId, other.UniqueId);
        return weapon;
    }

    /// <summary>
    /// The setup runs before the window opens, so its first display already has the character and
    /// options.
    /// </summary>
    private void Open(Action<CharacterDetailWindow> setup) =>
        game.Open(CharacterDetailWindow.Template.Create().Configured(setup));

    /// <summary>
    /// Presses the action, checks that the confirmation names it with the expected caption, and
    /// accepts. It returns only once the detail window is on top again and settled, so callers can
    /// check the result straight away.
    /// </summary>
    private void Confirm(Enum action, Enum confirmation)
    {
        game.Click(action);
        var confirm = game.Window<EquipConfirmWindow>();
        Assert.Equal(game.Text(confirmation), confirm.EquipButton.text);
        game.Click(confirm.EquipButton);
        game.Host.StepUntil(() => game.TopWindow is CharacterDetailWindow);
        game.Settle();
    }
}
