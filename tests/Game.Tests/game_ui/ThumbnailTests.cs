/*
 * Checks the thumbnail that shows items, characters, equipment, skills and points in one reusable
 * view. Each test gives the view one content after another and reads the labels and sprite names
 * that remain, through Texts and Pictures. Many tests start a slow load without awaiting it, set
 * something else, and only then await the first, to prove that the later request wins. Others
 * cover the loading spinner, the sharing of sprites between thumbnails, and clicks, which go
 * either to the details or to the row around the thumbnail.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Module.Window.ItemDetail;
using static Constants.EquipmentConstants;

namespace Game.Tests.GameUI;

public sealed class ThumbnailTests : IDisposable
{
    private readonly TestGame game = TestGame.Start(Players.AfterTutorial);
    private readonly ThumbnailView thumbnail;
    private readonly UIButton row;

    public ThumbnailTests()
    {
        // The assignment inside the call fills the thumbnail field and places that same view
        // within the row. The game's field initializer has run by then, so the views are built in
        // a started game.
        row = Skin.RowButton(thumbnail = Skin.Thumbnail()).Sized(600, 176);
        Skin.Canvas(row).GetComponent<Canvas>()!.SortingOrder++;
    }

    private string[] Texts => [.. game.FindAll<Label>(thumbnail).Select(label => label.VisibleText)];

    /// <summary>
    /// An image without a sprite is kept as an empty name, so the list has one entry for each image
    /// found.
    /// </summary>
    private string[] Pictures => [.. game.FindAll<Image>(thumbnail).Select(image => image.Sprite?.Name ?? "")];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_recycled_thumbnail_shows_only_what_it_was_last_given()
    {
        var character = CharacterMaster.GetAllRecords().First(each => each.Element == Element.Holy);
        var blueprint = ItemMaster.GetAllRecords().First(each => each.ContentType == ContentType.Blueprint);

        var first = game.Host.Await(thumbnail.Set(ContentType.Blueprint, blueprint.ItemId, 3));
        Assert.Contains(blueprint.SpriteName, Pictures);
        Assert.Equal(["×3"], Texts);

        // Evolution 2 must give exactly two stars, and the amount of the blueprint shown before
        // must give way to the level.
        game.Host.Await(thumbnail.SetCharacter(character.CharacterId, Rarity.Epic, level: 12, evolution: 2));
        Assert.Equal(["Lv12"], Texts);
        Assert.Equal(2, Pictures.Count(name => name == "star_3"));
        // Only these names are required; other pictures, such as the stars, may be there as well.
        Assert.Superset(
            new HashSet<string> { $"{character.CharacterId}", "frame_element_3", "element_icon_4" },
            Pictures.ToHashSet());
        Assert.DoesNotContain(blueprint.SpriteName, Pictures);

        // The view hands back the very instance it used for the first blueprint, so a content is
        // kept while another kind is shown. Being set without an amount this time, it must not
        // still say ×3.
        Assert.Same(first, game.Host.Await(thumbnail.SetItem(blueprint.ItemId)));
        Assert.Empty(Texts);

        var error = Assert.Throws<NotImplementedException>(() => game.Host.Await(thumbnail.Set(ContentType.None, 1)));
        Assert.Equal("ContentType : None not defined.", error.Message);
        // The unsupported type is refused before anything is replaced, so the last picture still
        // stands.
        Assert.Contains(blueprint.SpriteName, Pictures);
    }

    [Fact]
    public void An_unknown_character_fails_and_leaves_the_view_empty()
    {
        var character = CharacterMaster.GetAllRecords().First();
        // Fills the view first; otherwise finding it empty after the failure would prove nothing.
        game.Host.Await(thumbnail.SetCharacter(character.CharacterId, Rarity.Rare, level: 3, evolution: null));

        Task? setting = null;
        // The task is kept and not awaited, because awaiting it would throw here. It must have
        // failed by the time the call returns, as no frame is stepped before the check.
        game.Host.ExpectErrors(() => setting = thumbnail.SetCharacter(0, Rarity.Rare, level: 3, evolution: null));

        Assert.True(setting!.IsFaulted);

        Assert.Empty(game.FindAll<ThumbnailContent>(thumbnail));
    }

    [Theory]
    [InlineData(Language.English, 999u, "×999")]
    [InlineData(Language.English, 30000u, "×30,000")]
    [InlineData(Language.Spanish, 1500u, "×1500")]
    [InlineData(Language.Spanish, 30000u, "×30\u00A0000")]
    public void An_amount_is_written_as_the_language_writes_numbers(Language language, uint amount, string shown)
    {
        // The game was already started by the field initializer, so the language's number form is
        // put in place directly. In Spanish 1500 stays whole and 30000 is split by a no-break
        // space.
        NumberCulture.Current = NumberCulture.Of(language);

        game.Host.Await(thumbnail.Set(ContentType.Crystal, ItemConstants.CrystalId, amount));

        Assert.Equal([shown], Texts);
    }

    [Fact]
    public void An_amount_short_of_its_need_is_told_in_the_colour_of_a_loss_until_it_is_set_again()
    {
        var material = ItemMaster.GetAllRecords().First(each => each.ContentType == ContentType.Material);
        var item = (ItemThumbnail)game.Host.Await(thumbnail.SetItem(material.ItemId))!;
        Color Shown() => game.FindAll<Label>(thumbnail).Single().Color;

        // The first number is what is held and the second what is needed: 35 of 45 falls short,
        // while 45 of 45 is enough.
        item.SetAmount(35, 45);
        Assert.Equal(Palette.Loss, Shown());

        item.SetAmount(45, 45);
        Assert.Equal(Palette.Text, Shown());

        item.SetAmount(35, 45);
        // An amount without a need cannot fall short, so the colour left by the call before must
        // be undone.
        item.SetAmount(3);
        Assert.Equal(Palette.Text, Shown());
    }

    /// <summary>
    /// Null means that there is no evolution to speak of and hides the strip, while 0 is a real
    /// stage that shows the strip without stars.
    /// </summary>
    [Theory]
    [InlineData(null, false, 0)]
    [InlineData(0u, true, 0)]
    [InlineData(2u, true, 2)]
    public void Only_no_evolution_hides_the_star_strip(uint? evolution, bool strip, int stars)
    {
        var character = CharacterMaster.GetAllRecords().First();

        game.Host.Await(thumbnail.SetCharacter(character.CharacterId, Rarity.Rare, level: 1, evolution));

        Assert.Equal((strip, stars), (Pictures.Contains("tag"), Pictures.Count(name => name == "star_2")));
    }

    [Fact]
    public void An_enemy_of_no_element_leaves_the_badge_as_it_was()
    {
        var enemy = EnemyThumbnail.Template.Create(Skin.Canvas(new EngineObject()));
        var badge = enemy.GetComponentInChildren<ElementIconView>()!;

        enemy.Set(EnemyMaster.GetAllRecords().First().EnemyId, Element.Fire);
        // None has no icon of its own, so the badge must keep both its last element and its
        // visibility.
        enemy.Set(EnemyMaster.GetAllRecords().Last().EnemyId, Element.None);

        Assert.Equal((Element.Fire, true), (badge.Current, badge.Owner.ActiveSelf));
    }

    [Fact]
    public void A_content_stays_with_the_view_that_it_was_first_given()
    {
        var enemy = EnemyThumbnail.Template.Create(Skin.Canvas(new EngineObject()));
        enemy.Initialize(thumbnail);
        // The second call must be ignored, so the content still belongs to the first view.
        enemy.Initialize(Skin.Thumbnail());

        Assert.Same(thumbnail, enemy.ThumbnailView);
    }

    [Fact]
    public void A_slow_picture_does_not_replace_a_later_one()
    {
        var weapon = EquipmentMaster.GetAllRecords().First(each => each.Type == EquipmentType.Weapon);
        var armor = EquipmentMaster.GetAllRecords().First(each => each.Type == EquipmentType.Armor);
        // Loads the weapon's picture beforehand, so that asking for it again below completes at
        // once while the armor's still has to load.
        game.Host.Await(thumbnail.SetEquipment(weapon.EquipmentId));

        var slow = thumbnail.SetEquipment(armor.EquipmentId);
        var cached = thumbnail.SetEquipment(weapon.EquipmentId);
        Assert.Equal((false, true), (slow.IsCompleted, cached.IsCompleted));
        // Letting the overtaken load finish is the point of the test: it lands last, yet must
        // neither replace the weapon's picture nor leave the loading state on.
        var content = game.Host.Await(slow);

        Assert.Equal($"{weapon.EquipmentId}", content.ContentImage.ContentImage.sprite?.Name);
        Assert.False(content.ContentImage.IsLoading);
    }

    [Fact]
    public void A_slow_portrait_that_lands_after_an_item_took_the_view_leaves_the_item_its_ground()
    {
        var character = CharacterMaster.GetAllRecords().First();
        var item = ItemMaster.GetAllRecords().First();

        var slow = thumbnail.SetCharacter(character.CharacterId, Rarity.Rare, level: null, evolution: null);
        Assert.False(slow.IsCompleted);
        game.Host.Await(thumbnail.SetItem(item.ItemId));
        game.Host.Await(slow);

        // The late portrait must not clear away the slot that the item lies on, although the
        // character's request came first.
        Assert.Contains(game.FindAll<Image>(thumbnail), image => image.Owner.Name == "Slot");
    }

    [Fact]
    public void A_slow_owned_equipment_leaves_its_details_to_the_one_shown_after_it()
    {
        var weapon = Owned(ContentType.Weapon, EquipmentType.Weapon);
        var armor = Owned(ContentType.Armor, EquipmentType.Armor);
        // Shows the weapon by its id first, so that the owned weapon set below finds its picture
        // loaded and can overtake the armor.
        game.Host.Await(thumbnail.SetEquipment(weapon.EquipmentId));

        var slow = thumbnail.SetEquipment(armor, detail: true);
        game.Host.Await(thumbnail.SetEquipment(weapon, detail: false));
        Assert.False(slow.IsCompleted);
        var content = game.Host.Await(slow);
        game.Settle();
        // The armor asked for details and the weapon did not. A click that opens no window shows
        // that the late armor did not bring its own setting back.
        game.Do(() => game.Host.Click(game.Host.PointOn(thumbnail)));

        Assert.Null(game.TopWindow);
        Assert.Same(weapon, content.UserEquipment);
    }

    [Fact]
    public void Action_points_lie_on_the_plain_ground_and_lose_their_amount_when_prepared_again()
    {
        game.Host.Await(thumbnail.Set(ContentType.ActionPoint, 0, 30));
        Assert.Equal(["×30"], Texts);
        Assert.Contains("1100001", Pictures);
        Assert.DoesNotContain(Pictures, name => name.StartsWith("frame_", StringComparison.Ordinal));
        Assert.DoesNotContain(Pictures, name => name.StartsWith("back_", StringComparison.Ordinal));

        // Preparing again clears the amount but keeps the picture, so a caller that wants an
        // amount has to set it afterwards.
        game.Host.Await(thumbnail.Prepare());

        Assert.Empty(Texts);
        Assert.Contains("1100001", Pictures);
    }

    [Fact]
    public void Only_the_frame_tells_an_items_rarity_and_a_skill_has_no_frame()
    {
        var item = ItemMaster.GetAllRecords().First(each => each.Rarity != Rarity.None);
        game.Host.Await(thumbnail.SetItem(item.ItemId));
        // Equality with a single name also rules out a coloured back, so the rarity shows in the
        // frame alone.
        Assert.Equal([$"frame_{(int)item.Rarity}"], Pictures.Where(IsSkinArt));

        var skill = SkillMaster.GetAllRecords().First();
        game.Host.Await(thumbnail.SetSkill(skill.SkillId));

        Assert.Contains(skill.SpriteName, Pictures);
        Assert.DoesNotContain(Pictures, IsSkinArt);

        static bool IsSkinArt(string name) =>
            name.StartsWith("frame_", StringComparison.Ordinal) || name.StartsWith("back_", StringComparison.Ordinal);
    }

    [Fact]
    public void A_slow_picture_overtaken_by_one_without_a_name_leaves_no_spinner_turning()
    {
        var armor = EquipmentMaster.GetAllRecords().First(each => each.Type == EquipmentType.Armor);
        var slow = thumbnail.SetEquipment(armor.EquipmentId);
        Assert.False(slow.IsCompleted);
        var picture = game.FindAll<ThumbnailContentImage>(thumbnail).Single();
        Assert.True(picture.IsLoading);

        // A request without a name loads nothing and reports false, yet it still counts as the
        // latest one. It therefore has to end the loading state itself, since the overtaken load
        // may no longer touch the view.
        Assert.False(game.Host.Await(picture.SetSprite(null, null)));
        game.Host.Await(slow);

        Assert.False(picture.IsLoading);
        Assert.DoesNotContain("spinner", Pictures);
        Assert.DoesNotContain($"{armor.EquipmentId}", Pictures);
    }

    [Fact]
    public void A_missing_picture_leaves_the_spinner_turning()
    {
        var picture = game.Host.Await(thumbnail.SetActionPoint()).ContentImage;

        // The atlas is there but holds no such sprite. Unlike a request without a name, this one
        // reports false and keeps the spinner, and the earlier picture is gone.
        Assert.False(game.Host.Await(picture.SetSprite("Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2", "none")));

        Assert.Contains("spinner", Pictures);
        Assert.DoesNotContain("1100001", Pictures);
    }

    [Fact]
    public void Every_spinner_turns_in_step_from_when_the_first_came_on_and_stands_still_while_off()
    {
        const string Atlas = "Contents/Item/Thumbnail/ItemThumbnail.spriteatlasv2";
        var other = Skin.Thumbnail();
        Skin.Canvas(other);
        var first = game.Host.Await(thumbnail.SetActionPoint()).ContentImage;
        var second = game.Host.Await(other.SetActionPoint()).ContentImage;

        game.Host.Await(first.SetSprite(Atlas, "none"));
        // The rotation is set as frames pass, so one step is needed before it can be read. After
        // so short a time the turn is still under 30 degrees.
        game.Host.Step();
        var spinner = Spinner(thumbnail);
        Assert.InRange(spinner.LocalRotation, -30f, -1f);

        game.Host.StepSeconds(0.4);
        // The second spinner comes on 0.4 seconds later but must take up the angle of the first,
        // so the angle follows a common clock and not the time each has been on.
        game.Host.Await(second.SetSprite(Atlas, "none"));
        game.Host.Step();
        Assert.Equal(spinner.LocalRotation, Spinner(other).LocalRotation);

        Assert.True(game.Host.Await(first.SetSprite(Atlas, "1100001")));
        var stopped = spinner.LocalRotation;
        game.Host.Step(10);
        Assert.Equal(stopped, spinner.LocalRotation);
        // Turned on again, the spinner joins the other at the common angle and does not go on from
        // where it stopped.
        game.Host.Await(first.SetSprite(Atlas, "none"));
        game.Host.Step();
        Assert.Equal(Spinner(other).LocalRotation, spinner.LocalRotation);
        Assert.NotEqual(stopped, spinner.LocalRotation);

        // Finds the spinner by its sprite, so it works only while exactly one is shown in that
        // view.
        RectTransform Spinner(ThumbnailView view) =>
            game.FindAll<Image>(view).Single(image => image.Sprite?.Name == "spinner").Owner.Transform;
    }

    [Fact]
    public void A_picture_is_shared_while_any_thumbnail_last_loaded_from_its_atlas()
    {
        const string Skills = "Contents/Skill/Thumbnail/SkillThumbnail.spriteatlasv2";
        var skill = SkillMaster.GetAllRecords().First().SpriteName;
        var other = Skin.Thumbnail();
        Skin.Canvas(other);
        var first = game.Host.Await(thumbnail.SetActionPoint()).ContentImage;
        var second = game.Host.Await(other.SetActionPoint()).ContentImage;
        var shown = first.ContentImage.sprite;
        Assert.Same(shown, second.ContentImage.sprite);

        Assert.True(game.Host.Await(first.SetSprite(Skills, skill)));
        Assert.True(game.Host.Await(first.SetSprite(ItemThumbnail.ItemThumbnailAtlasLoadPath, "1100001")));
        // The first thumbnail left the item atlas and came back, but the second had last loaded
        // from it all along, so the same sprite instance is still there.
        Assert.Same(shown, first.ContentImage.sprite);

        Assert.True(game.Host.Await(second.SetSprite(Skills, skill)));
        Assert.True(game.Host.Await(first.SetSprite(Skills, skill)));
        Assert.True(game.Host.Await(first.SetSprite(ItemThumbnail.ItemThumbnailAtlasLoadPath, "1100001")));
        // Now both had moved to the skill atlas before the first returned. With no thumbnail left
        // on the item atlas it is loaded anew, which gives another instance under the same name.
        Assert.NotSame(shown, first.ContentImage.sprite);
        Assert.Equal("1100001", first.ContentImage.sprite?.Name);

        var again = first.ContentImage.sprite;
        Assert.True(game.Host.Await(first.SetSprite(ItemThumbnail.ItemThumbnailAtlasLoadPath, "1100001")));
        // Loading again from the atlas that the thumbnail already uses must not let go of it in
        // between.
        Assert.Same(again, first.ContentImage.sprite);
    }

    [Fact]
    public void A_click_opens_an_items_details_or_else_goes_to_the_row()
    {
        var rowClicks = 0;
        row.OnClick(() => rowClicks++);
        var item = game.Host.Await(thumbnail.SetItem(ItemConstants.GoldId));
        game.Settle();
        // Kept as a point on the screen, because after the details are switched off the click is
        // meant to pass through the thumbnail to the row beneath.
        var point = game.Host.PointOn(thumbnail);

        game.Click(thumbnail);
        game.Window<ItemDetailWindow>();
        game.Click(TextData.Common.Close);
        Assert.Equal(0, rowClicks);

        item.SetDetail(false);
        game.Do(() => game.Host.Click(point));
        Assert.Null(game.TopWindow);
        Assert.Equal(1, rowClicks);
    }

    [Fact]
    public void A_thumbnail_that_nobody_listens_to_any_more_looks_as_one_that_nobody_ever_listened_to()
    {
        Assert.Equal([Color.White], Tints());
        var item = game.Host.Await(thumbnail.SetItem(ItemConstants.GoldId));
        game.Do(() => game.Host.Hover(thumbnail));
        game.Do(() => game.Host.MovePointer(Vector2.One));
        // The pointer has already left again, so this tint is that of a thumbnail that can be
        // clicked at rest, not of one hovered over.
        Assert.DoesNotContain(Color.White, Tints());

        item.SetDetail(false);
        game.Settle();

        Assert.Equal([Color.White], Tints());

        Color[] Tints() => [.. game.FindAll<Image>(thumbnail).Select(image => image.Tint).Distinct()];
    }

    /// <summary>
    /// Adds one piece to the store and returns it as the player's own. The kind and the type must
    /// name the same sort of equipment, and Single demands that the player held none of that type
    /// before.
    /// </summary>
    private static UserEquipmentData Owned(ContentType kind, EquipmentType type)
    {
        var record = EquipmentMaster.GetAllRecords().First(each => each.Type == type);
        UserContentsManager.Instance.Add(kind, record.EquipmentId, 1);
        return UserEquipmentModel.Instance.GetEquipments(type).Single();
    }
}
