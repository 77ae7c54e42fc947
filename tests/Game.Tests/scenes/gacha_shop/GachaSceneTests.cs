/*
 * Plays the gacha scene from the player's side in a hosted game: choosing a tab, paying, watching
 * or skipping the draw, reading its announcements and leaving. Most tests enter through Visit,
 * which settles on the calling lamp's tab, then call Draw and ReadAnnouncements in that order,
 * because Draw stops while the first announcement may still be open. Expected values come from the
 * master tables and from the user models, which are read live, so a balance or roster has to be
 * captured before the draw that changes it. Other tests feed result cells or notifications
 * directly, or end the process or the scene midway.
 */
using Constants;
using Extensions;
using Modules.Sound;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.CharacterDetail;
using Orbelin.Client.Module.Window.ItemDetail;
using Orbelin.Client.Scene.Gacha;
using Orbelin.Client.Scene.Home;

namespace Game.Tests.GachaShop;

public sealed class GachaSceneTests
{
    /// <summary>
    /// These are gacha ids, not group ids; the tabs are keyed by group, so SelectGroup looks the
    /// group up first.
    /// </summary>
    private const uint CallingLampTen = 100002;
    private const uint TicketDraw = 300001;
    private const uint PeddlerSack = 400001;
    private const uint FestivalTen = 200061;

    /// <summary>
    /// Ways to watch the ten-draw: untouched, skipped by its button as soon as that shows, skipped
    /// from code once the result view has been requested, or with skipping disabled.
    /// </summary>
    public enum Watching
    {
        ToTheEnd,
        Skipped,
        SkippedAfterTheFlash,
        Unskippable,
    }

    /// <summary>
    /// Compares pairs of volumes to within 0.01, since fading leaves float errors. It has no hash
    /// function, so it serves for equality only and not as the comparer of a set or dictionary.
    /// </summary>
    private static readonly EqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f);

    /// <summary>
    /// Reads the balance anew at each use; keep a copy to compare with later.
    /// </summary>
    private static ulong Crystal => UserContentsManager.Instance.GetNum(ContentType.Crystal, ItemConstants.CrystalId);

    [Theory]
    [InlineData(Watching.ToTheEnd)]
    [InlineData(Watching.Skipped)]
    [InlineData(Watching.SkippedAfterTheFlash)]
    [InlineData(Watching.Unskippable)]
    public void A_ten_draw_is_paid_once_shows_ten_cells_then_its_news_and_is_kept_after_a_restart(Watching watching)
    {
        using var game = Visit(Players.MidGame);
        var before = Crystal;
        var news = new List<(string Kind, ulong UniqueId)>();
        // Both subscriptions must precede the draw, because the expected announcements are built
        // from the events it raises.
        UserCharacterModel.Instance.OnLimitBreakAsObservable().Subscribe(each => news.Add(("break", each.UniqueId)));
        UserCharacterModel.Instance.OnEvolutionAsObservable().Subscribe(each => news.Add(("evolve", each.UniqueId)));
        var view = game.Find<GachaView>();
        view.AnimateView.EnableSkip = watching != Watching.Unskippable;
        var (requests, finishes) = (0, 0);
        view.AnimateView.OnReqestSetResultViewAsObservable().Subscribe(_ => requests++);
        view.ResultView.OnShowContentsFinishAsObservable().Subscribe(_ => finishes++);
        // Single makes it a precondition that exactly one piece of background music is playing.
        var music = SoundManagement.Instance.GetAllSounds(playing: true).Single(sound => sound.Type == SoundType.Bgm);
        var volume = music.Volume;

        // Starts at the full volume and only falls, so it ends as the quietest level seen on any
        // frame of the draw.
        var lowest = volume;

        var skippedLate = false;
        var skipShown = Draw(game, CallingLampTen, skip: watching == Watching.Skipped, () =>
        {
            lowest = Math.Min(lowest, music.Volume);
            // Skips once, after the result view has already been requested. A skip this late must
            // not request it again, which the count of 1 below verifies.
            if (watching == Watching.SkippedAfterTheFlash && !skippedLate && requests > 0)
            {
                skippedLate = true;
                view.AnimateView.Skip().Forget(view);
            }
        });

        // Draw reports a skip button that was offered even if nobody pressed it, so this is true
        // for the draw watched to its end too.
        Assert.Equal(watching != Watching.Unskippable, skipShown);
        Assert.Equal((1, 1), (requests, finishes));
        // The music has to dip to 30% during the draw and be back by its end: a volume of 0.8
        // falls to 0.24 and returns to 0.8.
        Assert.Equal((volume * 0.3f, volume), (lowest, music.Volume), Tolerance);
        var cells = view.ResultView.ContentView.Items;
        var results = cells.Select(cell => cell.Data!).ToArray();
        Assert.Equal(10, results.Length);
        // Compares the marks that each result's data calls for with those lit on its cell.
        Assert.All(cells, cell => Assert.Equal(Marks(cell.Data!), Shown(cell)));
        // Duplicates may pay crystals back; a result without a conversion counts as 0.
        var conversions = (ulong)results.OfType<GachaResultCharacterData>().Sum(each => each.ConvertCrystal ?? 0);
        // With 9000 held and two conversions of 50, the balance must be 9000 - 1500 + 100 = 7600.
        // A second charge would show here.
        Assert.Equal(before - 1500 + conversions, Crystal);

        var announced = ReadAnnouncements(game);
        // Repeats of one kind for one character are announced once, and false sorts before true,
        // so limit breaks come first. The events evolve 7, break 3, break 3 become break 3, evolve
        // 7.
        var expected = news.DistinctBy(each => each).OrderBy(each => each.Kind == "evolve").ToArray();
        // Without any news the comparison below would pass on two empty lists.
        Assert.NotEmpty(expected);
        Assert.Equal(expected.Select(Announcement), announced);

        game.Click(TextData.Gacha.ReturnGachaTop);
        Assert.True(view.TopView.Owner.ActiveInHierarchy);
        Assert.True(game.Shows(TextData.Common.FooterGacha));

        game.Restart();
        // The same sum after a restart shows that both the price and the conversions were saved.
        Assert.Equal(before - 1500 + conversions, Crystal);
        Assert.All(results, result => Assert.Contains(
            UserCharacterModel.Instance.Characters,
            owned => owned.CharacterId == result.ContentId));

        // The events carry the id of the owned character, while the name belongs to the master
        // record, so the lookup goes from one to the other through the roster.
        string Announcement((string Kind, ulong UniqueId) each)
        {
            var owned = UserCharacterModel.Instance.Characters.Single(character => character.UniqueId == each.UniqueId);
            var name = CharacterMaster.GetRecordByCharacterId(owned.CharacterId)!.GetFullName();
            return each.Kind == "break"
                ? TextData.Format(TextData.Gacha.CharacterLimitBreakMessage, name)
                : TextData.Format(TextData.Gacha.CharacterEvolutionMessage, name);
        }
    }

    // A full name such as "Carys, the Bell Dancer" is an apposition: a sentence that went on after it would read
    // the title as its subject.
    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Spanish)]
    public void The_news_of_a_limit_break_and_an_evolution_ends_on_the_full_name(Language language)
    {
        // Started without Visit, because the language has to be given as the game starts.
        using var game = TestGame.Start(Players.MidGame, new TestGameOptions { Language = language });
        game.GoTo(new GachaSceneArgument());
        game.Hurry(() => game.Host.StepSeconds(2));
        var view = game.Find<GachaView>();
        var hero = UserCharacterModel.Instance.Characters.First();
        var name = CharacterMaster.GetRecordByCharacterId(hero.CharacterId)!.GetFullName();
        // A name without a comma would not put the wording to the test, so the first owned
        // character must have one.
        Assert.Contains(",", name);

        // The two handlers are called directly, in place of a draw, and CharacterNotification then
        // shows a dialog for each.
        view.OnCharacterLimitBreak(hero);
        view.OnCharacterEvolution(hero);
        game.Do(() => view.CharacterNotification(CancellationToken.None).Forget(view));

        var announced = new List<string>();
        game.Hurry(() => game.Host.StepUntil(() =>
        {
            // A dialog is read and accepted only when it is fully open and the game is idle, so
            // that no message is taken twice while its window is closing.
            if (game.TopWindow is CommonDialog { Opened: true } dialog && game.IsIdle)
            {
                announced.Add(dialog.content);
                game.Host.Click(dialog.AcceptButton);
            }

            return announced.Count == 2 && game.TopWindow is null && game.IsIdle;
        }));
        Assert.All(announced, message => Assert.EndsWith(name + "!", message));
    }

    [Fact]
    public void A_draw_without_its_price_says_so_one_refused_spends_nothing_and_the_last_affordable_one_offers_no_more()
    {
        using var game = Visit(Players.AfterTutorial);
        // Consuming the whole balance leaves exactly zero, whatever the player started with.
        var held = (uint)Crystal;
        UserContentsManager.Instance.Consume(ContentType.Crystal, ItemConstants.CrystalId, held);
        Press(game, CallingLampTen);
        Assert.True(game.Shows(TextData.Common.NotEnoughTitle));
        Assert.False(game.Shows(TextData.Common.ConsumeConfirmTitle));
        game.PressBack();

        // Exactly the price of one ten-draw: the draw can be confirmed, refused without loss, and
        // then made once.
        UserContentsManager.Instance.Add(ContentType.Crystal, ItemConstants.CrystalId, 1500);
        Press(game, CallingLampTen);
        game.Click(TextData.Common.No);
        Assert.Equal(1500ul, Crystal);
        Assert.True(game.Find<GachaView>().TopView.Owner.ActiveInHierarchy);

        Draw(game, CallingLampTen, skip: true);
        ReadAnnouncements(game);
        Assert.True(game.Shows(TextData.Gacha.ReturnGachaTop));
        // Reads the button's own flag, so a hidden parent cannot make this pass.
        Assert.False(game.Find<GachaView>().ResultView.GetComponentInChildren<GachaButtonView>()!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_guarantee_that_the_pool_cannot_keep_gives_one_cell_fewer_also_without_music()
    {
        using var game = Visit(Players.MidGame);
        game.Do(SoundPlayer.StopBgm);
        // Gives the stopped music time to leave the list of playing sounds; the draw then has
        // nothing to lower or restore.
        game.Hurry(() => game.Host.StepSeconds(2));
        var playing = SoundManagement.Instance.GetAllSounds(playing: true);
        Assert.DoesNotContain(playing, sound => sound.Type == SoundType.Bgm);
        // Pool 1 keeps only its common characters, so no rarer one is left for the guarantee. Rows
        // of that pool without a character record are dropped too, as null does not equal Common;
        // other pools stay whole.
        game.Do(() => GachaContentsMaster.Fill([
            .. GachaContentsMaster.GetAllRecords().Where(row => row.GachaContentId != 1
                || CharacterMaster.GetRecordByCharacterId(row.ContentId)?.Rarity == Rarity.Common),
        ]));

        Draw(game, CallingLampTen, skip: true);
        ReadAnnouncements(game);

        var cells = game.Find<GachaView>().ResultView.ContentView.Items;
        Assert.Equal(9, cells.Count);
        // Counting the views across the game shows that no empty tenth cell was left behind.
        Assert.Equal(9, game.FindAll<RewardContentView>().Count);
    }

    [Fact]
    public void The_cells_of_a_draw_are_let_go_of_once_the_next_draw_has_replaced_them()
    {
        using var game = Visit(Players.MidGame);
        // The cell is touched only inside the helper, which is never inlined, so no local or
        // temporary of this method keeps it alive when garbage is collected.
        var first = DrawAndWatchTheFirstCell(game);

        // This draw replaces the first one's cells; its own weak reference is not needed.
        DrawAndWatchTheFirstCell(game);
        Garbage.Collect();

        Assert.False(first.IsAlive);
    }

    /// <summary>Draws and reads the results; the weak reference is to the first cell's thumbnail clicks.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference DrawAndWatchTheFirstCell(TestGame game)
    {
        Draw(game, PeddlerSack, skip: true);
        ReadAnnouncements(game);
        return new(game.Find<GachaView>().ResultView.ContentView.Items[0].OnClickThumbnailAsObservable());
    }

    [Fact]
    public void A_drawn_item_opens_one_detail_window_which_is_reused_and_made_again_on_the_next_visit()
    {
        using var game = Visit(Players.MidGame);
        Draw(game, PeddlerSack, skip: true);
        ReadAnnouncements(game);
        var cells = game.Find<GachaView>().ResultView.ContentView.Items;
        // The rest of the test opens item windows, so the sack has to yield items only.
        Assert.All(cells, cell => Assert.IsType<GachaResultItemData>(cell.Data));

        game.Click(cells[0].GetComponentInChildren<Orbelin.Client.Module.UI.ThumbnailView>()!);
        var window = game.Window<ItemDetailWindow>();
        Assert.Single(PopupManager.Instance!.ScenePopups);
        game.PressBack();
        game.Click(cells[1].GetComponentInChildren<Orbelin.Client.Module.UI.ThumbnailView>()!);
        // A second cell must fill the window already made, not create another.
        Assert.Same(window, game.Window<ItemDetailWindow>());
        game.PressBack();
        game.Click(TextData.Gacha.ReturnGachaTop);
        var selected = game.Find<GachaView>().ViewModel.SelectionGachaGroupId;
        // Going back from the results keeps the tab of the draw just made.
        Assert.Equal(GachaMaster.GetRecordByGachaId(PeddlerSack)!.GroupId, selected);
        SelectGroup(game, CallingLampTen);
        game.Click(Glyph.Search);
        game.Window<CharacterDetailWindow>();
        game.PressBack();
        // Taken from a result cell after the top page has opened a character window of its own;
        // kept to compare with the next visit's.
        var character = OpenFirstDrawn<CharacterDetailWindow>(CallingLampTen);
        game.PressBack();

        // Leaving for the home scene ends the visit, and with it the popups made for it.
        game.GoTo(new HomeSceneArgument());
        game.GoTo(new GachaSceneArgument());
        Assert.True(game.Find<GachaView>().TopView.Owner.ActiveInHierarchy);
        Assert.True(game.Find<GachaView>().AnimateView.EnableSkip);
        SelectGroup(game, CallingLampTen);
        game.Click(Glyph.Search);
        game.Window<CharacterDetailWindow>();
        game.PressBack();
        // Opened twice in the new visit, so that a window that works only the first time is
        // noticed.
        game.Click(Glyph.Search);
        game.Window<CharacterDetailWindow>();
        game.PressBack();

        // The result page's own detail windows went with the last visit's popups as well.
        Assert.NotSame(window, OpenFirstDrawn<ItemDetailWindow>(PeddlerSack));
        game.PressBack();
        Assert.NotSame(character, OpenFirstDrawn<CharacterDetailWindow>(CallingLampTen));

        // Draws, clears the announcements and opens the first cell's detail window. It can be
        // called with old results on screen, because Draw returns to the top page by itself.
        T OpenFirstDrawn<T>(uint gachaId)
            where T : Modules.Window.Window
        {
            Draw(game, gachaId, skip: true);
            ReadAnnouncements(game);
            var first = game.Find<GachaView>().ResultView.ContentView.Items[0];
            game.Click(first.GetComponentInChildren<Orbelin.Client.Module.UI.ThumbnailView>()!);
            return game.Window<T>();
        }
    }

    // The draw shows the rarity of its best result before any face: the light takes that rarity's colour, and a
    // rarer draw grows more of it.
    [Fact]
    public void The_light_of_a_draw_takes_the_colour_of_the_rarest_thing_it_drew()
    {
        using var game = Visit(Players.MidGame);
        var view = game.Find<GachaView>();
        var seen = new List<Rarity>();
        // The two draws must differ in their best rarity, otherwise a light that never changed
        // could pass; the count of 2 after the loop holds them to that.
        foreach (var gachaId in new[] { CallingLampTen, TicketDraw })
        {
            Draw(game, gachaId, skip: true);
            ReadAnnouncements(game);
            var best = view.ResultView.ContentView.Items.Max(cell => RarityOf(cell.Data!));
            seen.Add(best);
            Assert.All(view.AnimateView.RarityLights, light => Assert.Equal(Palette.Of(best), light.color));
            // The number of lit ornaments is one less than the rarity's numeric value, so a best
            // result of value 3 lights two.
            Assert.Equal((int)best - 1, view.AnimateView.RarityOrnaments.Count(ornament => ornament.ActiveSelf));
        }

        Assert.Equal(2, seen.Distinct().Count());

        // Characters and items keep their rarity in different master tables; whatever is not a
        // character is looked up as an item.
        static Rarity RarityOf(IGachaResultData result) => result.ContentType == ContentType.Character
            ? CharacterMaster.GetRecordByCharacterId(result.ContentId)!.Rarity
            : ItemMaster.GetRecordByItemId(result.ContentId)!.Rarity;
    }

    // A cell, too, shows its rarity before its face: its scroll or chest stands in a light of that rarity's colour.
    [Fact]
    public void Each_cell_stands_in_the_light_of_its_own_rarity()
    {
        using var game = Visit(Players.MidGame);
        var content = game.Find<GachaView>().ResultView.ContentView;
        var characters = CharacterMaster.GetAllRecords().DistinctBy(record => record.Rarity).ToArray();

        // The cells are filled without a draw, with one character of each rarity, so the outcome
        // does not depend on luck.
        game.Host.Await(content.SetContents([.. characters.Select(record =>
            new GachaResultCharacterData(ContentType.Character, record.CharacterId, true, null, null))]));

        // Fails if the master data stops covering four rarities, which would narrow the test
        // unnoticed.
        Assert.Equal(4, characters.Length);
        // Zip pairs by position, which relies on the cells standing in the order of the results
        // given. Any image of the cell may carry the light's colour.
        var lights = content.Items.Zip(characters, (cell, record) =>
            (record.Rarity, Colors: cell.GetComponentsInChildren<UIImage>().Select(image => image.color).ToArray()));
        Assert.All(lights, cell => Assert.Contains(Palette.Of(cell.Rarity), cell.Colors));
    }

    [Fact]
    public void A_duplicates_crystals_are_written_in_plain_digits()
    {
        using var game = Visit(Players.MidGame);
        var content = game.Find<GachaView>().ResultView.ContentView;
        var characterId = CharacterMaster.GetAllRecords().First().CharacterId;

        // An amount above a thousand is needed, as a grouping separator would show only there.
        game.Host.Await(content.SetContents(
            [new GachaResultCharacterData(ContentType.Character, characterId, false, 12500, null)]));
        var cell = Assert.Single(content.Items);
        // Raises by hand the event that makes the cell display its contents, so the label can be
        // read without playing the animation.
        cell.ReceiveAnimationEvent(RewardContentView.DisplayContentsEventName);

        Assert.Contains("×12500", cell.GetComponentsInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void The_tickets_bar_lists_each_ticket_of_the_group_once_and_follows_the_storage()
    {
        using var game = Visit(Players.MidGame);
        var bar = game.Find<GachaTopView>().GetComponentInChildren<GachaUserItemListView>()!;
        // The calling lamp is paid in crystals, and its tab has no tickets to list.
        Assert.False(bar.Owner.ActiveSelf);

        SelectGroup(game, TicketDraw);
        // The views are taken before the draw and read again after it, so the same entries have to
        // follow the storage.
        var entries = bar.UserItemViews;
        Assert.True(bar.Owner.ActiveInHierarchy);
        Assert.Equal([400003u, 400002u], entries.Select(entry => entry.ContentId));
        Assert.Equal("20", Amount(entries[1]));

        Draw(game, TicketDraw, skip: true);
        ReadAnnouncements(game);
        // One ticket was spent from the second entry, 20 - 1 = 19, while the first, which had none
        // to give, stays at 0.
        Assert.Equal("19", Amount(entries[1]));
        Assert.Equal("0", Amount(entries[0]));

        // The amount is the last text within an entry.
        static string Amount(GachaUserItemView entry) => entry.GetComponentsInChildren<UIText>()[^1].text;
    }

    [Fact]
    public void Draw_buttons_show_their_price_in_plain_digits_and_their_note_and_a_closed_draw_keeps_a_hidden_place()
    {
        using var game = Visit(Players.MidGame);
        var buttons = game.Find<GachaButtonListView>();
        Assert.True(game.Shows("1500"));
        // Only the second of the two buttons carries a note.
        Assert.Equal([false, true], buttons.GachaButtons.Select(HasNote));

        // On a weekday neither of the festival's two draws is open.
        var tabs = game.Find<GachaTopView>().SelectButtonListView;
        game.Do(() => tabs.SelectionGacha(GachaMaster.GetRecordByGachaId(FestivalTen)!.GroupId));
        // Both buttons exist but are inactive, so a closed draw still holds its place in the list.
        Assert.Equal(2, buttons.GachaButtons.Count);
        Assert.All(buttons.GachaButtons, button => Assert.False(button.Owner.ActiveSelf));

        // The second redraw destroys what the first is still filling, and the tabs it has just pressed.
        game.Do(() =>
        {
            // Both choices are made in one action, with no frame between them, so the first redraw
            // cannot finish before the second begins.
            tabs.SelectionGacha(GachaMaster.GetRecordByGachaId(TicketDraw)!.GroupId);
            tabs.SelectionGacha(GachaMaster.GetRecordByGachaId(CallingLampTen)!.GroupId);
        });
        game.Hurry(() => game.Host.StepSeconds(2));
        // Nothing of the ticket group may remain: only the buttons of the last choice are listed,
        // and they are visible.
        Assert.Equal([100001u, CallingLampTen], buttons.GachaButtons.Select(button => button.GachaId));
        Assert.All(buttons.GachaButtons, button => Assert.True(button.Owner.ActiveInHierarchy));
        Assert.Equal(
            tabs.GachaButtons.Keys.Select(group => group != GachaMaster.GetRecordByGachaId(CallingLampTen)!.GroupId),
            tabs.GachaButtons.Values.Select(tab => tab.interactable));

        // The note has to be visible, not merely present, to count.
        static bool HasNote(GachaButtonView button) =>
            button.GetComponentsInChildren<UIText>().Any(text => text.Owner.ActiveInHierarchy
                && text.text == TextData.Get(GachaMaster.GetRecordByGachaId(button.GachaId)!.Notes));
    }

    [Fact]
    public void A_group_without_pickups_hides_their_heading_with_their_list()
    {
        using var game = Visit(Players.MidGame);
        var top = game.Find<GachaTopView>();
        var sack = GachaMaster.GetRecordByGachaId(PeddlerSack)!.GroupId;
        Assert.Empty(top.ViewModel.GetPickupCharacterIds(sack));
        // The heading is seen on the first tab, so its absence after the change means that it was
        // hidden.
        Assert.True(game.Shows(TextData.Gacha.Pickup));

        game.Do(() => top.SelectButtonListView.SelectionGacha(sack));
        game.Hurry(() => game.Host.StepSeconds(2));

        Assert.False(game.Shows(TextData.Gacha.Pickup));
    }

    // Only the new picture fades: the one before stays whole beneath it and goes when the fade has ended.
    [Fact]
    public void A_new_choice_fades_in_over_the_picture_before_which_goes_once_the_fade_has_ended()
    {
        using var game = Visit(Players.MidGame);
        var pickups = game.FindAll<GachaPickupListItemView>();
        var illustration = game.Find<GachaTopView>().IllustrationImage;
        var before = illustration.CurrentImage;

        game.Click(pickups[1].GetComponentInChildren<Orbelin.Client.Module.UI.ThumbnailView>()!);
        // Lands in the middle of the fade, when both pictures exist and the old one must still be
        // fully opaque.
        game.Host.StepSeconds(0.3);
        var after = illustration.CurrentImage;
        Assert.NotSame(before, after);
        Assert.Equal((true, 1f), (before.Owner.ActiveInHierarchy, before.alpha));

        // By 1.3 seconds after the click the fade is over.
        game.Host.StepSeconds(1);
        Assert.False(before.Owner.ActiveInHierarchy);
        Assert.Equal((true, 1f), (after.Owner.ActiveInHierarchy, after.alpha));
    }

    [Fact]
    public void A_second_choice_during_a_fade_leaves_its_own_picture_on_show()
    {
        using var game = Visit(Players.MidGame);
        var pickups = game.FindAll<GachaPickupListItemView>();
        var illustration = game.Find<GachaTopView>().IllustrationImage;

        game.Click(pickups[1].GetComponentInChildren<Orbelin.Client.Module.UI.ThumbnailView>()!);
        // The second click comes 0.2 seconds into the first fade and must win over it.
        game.Host.StepSeconds(0.2);
        game.Click(pickups[2].GetComponentInChildren<Orbelin.Client.Module.UI.ThumbnailView>()!);
        game.Host.StepSeconds(2);

        var top = game.Find<GachaTopView>();
        // Loads the third pickup's illustration again to learn which sprite should be on show.
        var wanted = game.Host.Await(top.LoadCharacterIllustration(pickups[2].Content!.characterId));
        var shown = illustration.CurrentImage;
        Assert.True(shown.Owner.ActiveInHierarchy);
        Assert.Equal((wanted, 1f), (shown.sprite, shown.alpha));
    }

    /// <summary>
    /// The page's own backdrop covers the screen, so the picture behind every scene, drawn beneath it, would fill a
    /// screenful of pixels that nobody sees, on every frame of the page and of its draws.
    /// </summary>
    [Fact]
    public void The_pages_backdrop_stands_in_for_the_picture_behind_every_scene_until_the_player_leaves()
    {
        using var game = Visit(Players.MidGame);
        var view = game.Find<GachaView>();
        var backdrops = new List<(bool Own, bool Shared)>();
        // Notes whether the view has a visible graphic of its own full size, and whether anything
        // of the shared background is visible.
        void Look()
        {
            var shown = game.Host.ShownGraphics();
            backdrops.Add((
                shown.Any(graphic => graphic.Owner.IsWithin(view) && graphic.Transform.Size == view.Transform.Size),
                shown.Any(graphic => graphic.Owner.IsWithin(Background.Instance!))));
        }

        Look();
        // Look runs on every frame checked during the draw, so a shared background showing for a
        // single frame fails the test.
        Draw(game, CallingLampTen, skip: false, Look);
        Assert.All(backdrops, each => Assert.Equal((true, false), each));

        game.GoTo(new HomeSceneArgument());
        Assert.Contains(game.Host.ShownGraphics(), graphic => graphic.Owner.IsWithin(Background.Instance!));
    }

    /// <summary>The moments of a ten-draw at which the process ends: the dark cover, the animation, the scrolls.
    /// </summary>
    [Theory]
    [InlineData(0.4)]
    [InlineData(2.0)]
    [InlineData(6.0)]
    public void A_ten_draw_whose_process_ends_midway_has_cost_nothing_or_left_what_it_drew_after_the_restart(
        double seconds)
    {
        using var game = Visit(Players.MidGame);
        // Taken before paying, as the test compares both sides of the exchange after the relaunch.
        var (crystals, roster) = (Crystal, Roster());
        Press(game, CallingLampTen);
        game.Click(TextData.Common.Yes);
        game.Host.StepSeconds(seconds);

        game.Host.Kill();
        game.Relaunch();
        game.PassTitle();

        // A duplicate that is worth nothing more turns into crystals, so the price shows less what came back.
        var changed = Roster() != roster;
        // Either both changed or neither did: a price without characters fails, and so do
        // characters without a price.
        Assert.Equal(changed, Crystal < crystals);
        // The numbers are unsigned, so a balance that had risen would not give a small negative
        // difference, and the test would fail.
        Assert.True(crystals - Crystal <= 1500);
    }

    // Only a return to the title can leave the scene while the draw holds input: what was drawn is kept, and the
    // animation is not played on a page that is no longer shown.
    [Fact]
    public void A_return_to_the_title_during_a_draw_keeps_what_it_drew_and_plays_no_animation()
    {
        using var game = Visit(Players.MidGame);
        var (crystals, view) = (Crystal, game.Find<GachaView>());
        Press(game, CallingLampTen);
        game.Host.Click(game.Host.ShownLabels().Last(label => label.Text == game.Text(TextData.Common.Yes)));
        // Waits until the animation page is up, so that the return to the title falls within the
        // draw.
        game.Host.StepUntil(() => view.AnimateView.Owner.ActiveInHierarchy);

        game.Do(SystemModel.Instance.ForceTransitionToTitle);
        game.Hurry(() => game.Host.StepSeconds(5));

        Assert.Equal(Scenes.Title, game.Scene);
        game.PassTitle();
        // At least one crystal must be gone, which shows that the draw was paid; conversions may
        // bring the loss below 1500.
        Assert.InRange(crystals - Crystal, 1ul, 1500ul);
        game.GoTo(new GachaSceneArgument());
        // The next visit opens on the top page, not on the interrupted draw.
        Assert.True(game.Find<GachaView>().TopView.Owner.ActiveInHierarchy);
        Assert.True(game.Shows(TextData.Common.FooterGacha));
    }

    /// <summary>
    /// Writes the owned characters as one comparable string, ordered by id so that list order does
    /// not matter. Rarity, evolution and points are included because a duplicate may alter only
    /// those.
    /// </summary>
    private static string Roster() => string.Join(
        ";",
        UserCharacterModel.Instance.Characters.OrderBy(each => each.UniqueId)
            .Select(each => $"{each.CharacterId} {each.Rarity} {each.Evolution} {each.EvolutionPoint}"));

    /// <summary>
    /// Opens the scene on the calling lamp's tab. The tab that comes first is whichever open gacha has the lowest
    /// <c>Priority</c>, and a new one may take its place.
    /// </summary>
    private static TestGame Visit(Player player)
    {
        var game = TestGame.Start(player);
        game.GoTo(new GachaSceneArgument());
        game.Hurry(() => game.Host.StepSeconds(2));
        SelectGroup(game, CallingLampTen);
        return game;
    }

    private static void SelectGroup(TestGame game, uint gachaId)
    {
        // Several gachas share one tab, such as 100001 and 100002, so choosing either selects the
        // same group.
        var groupId = GachaMaster.GetRecordByGachaId(gachaId)!.GroupId;
        game.Click(game.Find<GachaSelectButtonListView>().GachaButtons[groupId]);
        game.Hurry(() => game.Host.StepSeconds(2));
    }

    /// <summary>
    /// Finds the button by its gacha id, so that gacha's group has to be selected first.
    /// </summary>
    private static void Press(TestGame game, uint gachaId) =>
        game.Click(game.Find<GachaButtonView>(button => button.GachaId == gachaId).Button);

    /// <summary>Plays the draw until its results have shown, and tells whether a skip was offered.</summary>
    private static bool Draw(TestGame game, uint gachaId, bool skip, Action? everyFrame = null)
    {
        var view = game.Find<GachaView>();
        // Results of an earlier draw may still be on screen, and the tabs are on the top page;
        // returning here lets draws follow one another.
        if (!view.TopView.Owner.ActiveInHierarchy)
        {
            game.Click(TextData.Gacha.ReturnGachaTop);
        }

        SelectGroup(game, gachaId);
        Press(game, gachaId);
        game.Click(TextData.Common.Yes);
        var skipOffered = false;
        game.Host.StepUntil(() =>
        {
            // Runs before the skip and before the end is tested, so the callback also sees the
            // last frame.
            everyFrame?.Invoke();
            var button = view.AnimateView.SkipButton;
            skipOffered |= button.Owner.ActiveInHierarchy;
            if (skip && button.Owner.ActiveInHierarchy)
            {
                game.Host.Click(button);
            }

            // Stops at the first announcement or, when there is none, at the return button. A
            // caller that goes on using the page has to call ReadAnnouncements.
            return game.TopWindow is CommonDialog || game.Shows(TextData.Gacha.ReturnGachaTop);
        });
        return skipOffered;
    }

    /// <summary>Closes the announcements that follow the results, and gives their messages in order.</summary>
    private static List<string> ReadAnnouncements(TestGame game)
    {
        var messages = new List<string>();
        game.Hurry(() => game.Host.StepUntil(() =>
        {
            if (game.TopWindow is CommonDialog { Opened: true } dialog && game.IsIdle)
            {
                messages.Add(dialog.content);
                game.Host.Click(dialog.AcceptButton);
            }

            // A missing window alone is not enough, since it could be the gap between two dialogs;
            // the game must also be idle with the return button showing. A draw without news gives
            // an empty list.
            return game.TopWindow is null && game.IsIdle && game.Shows(TextData.Gacha.ReturnGachaTop);
        }));
        return messages;
    }

    /// <summary>
    /// A conversion counts as soon as its value is not null, even if it is 0. Items can only be
    /// new.
    /// </summary>
    private static (bool New, bool Crystals, bool Points) Marks(IGachaResultData result) =>
        result is GachaResultCharacterData character
            ? (character.IsNew, character.ConvertCrystal != null, character.EvolutionExp != null)
            : (result.IsNew, false, false);

    private static (bool New, bool Crystals, bool Points) Shown(RewardContentView cell)
    {
        // Looks through all descendants for an active part of that name, so a mark under a hidden
        // parent does not count.
        bool Lit(string name) => cell.Owner.Descendants().Any(part => part.Name == name && part.ActiveInHierarchy);
        // Single fails the test if the cell has no such part or more than one.
        var conversion = cell.Owner.Descendants().Single(part => part.Name == "Conversion");
        // The order of the rows matters: the first is for crystals, the second for evolution
        // points. Each counts only while their parent is visible.
        var rows = conversion.Children;
        return (
            Lit("NewMark"),
            conversion.ActiveInHierarchy && rows[0].ActiveSelf,
            conversion.ActiveInHierarchy && rows[1].ActiveSelf);
    }
}
