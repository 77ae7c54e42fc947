/*
 * Covers views that several screens share: the bars, the item detail window and the reward
 * animation. The first two tests change a model while the view is open and check that the view
 * follows without being set again. The reward tests give the animation clips that log their own
 * names, so that the order of playing, and the point where leaving the scene stops it, can be read
 * from a list.
 */
using Constants;
using Game.Testing.Gallery;
using Modules.Animation;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature;
using Orbelin.Client.Module.Animation;
using Orbelin.Client.Module.Window.ItemDetail;
using Orbelin.Client.Scene.Title;

namespace Game.Tests.GameUI;

public sealed class SharedViewTests
{
    [Fact]
    public void The_bars_follow_the_models()
    {
        using var game = TestGame.Start(Players.MidGame);
        var kit = KitGallery.Show(game);
        var footer = game.FindAll<FooterView>(kit)[0];
        var products = ShopMaster.GetAllRecords().Select(product => product.ShopId).ToList();
        // Clears the mark of every product first, so that the badge count taken next is a true
        // baseline.
        products.ForEach(UserAttentionModel.Instance.RemoveNewShopProductAttention);
        var badges = Badges();

        game.Do(() => UserResourceModel.Instance.Add(ContentType.Gold, 2_000_000));
        Assert.True(game.Shows($"{UserResourceModel.Instance.Gold:N0}"));
        products.ForEach(UserAttentionModel.Instance.AddNewShopProductAttention);
        // Many new products still add a single badge, since the footer marks the shop and not each
        // product.
        Assert.Equal(badges + 1, Badges());

        var place = footer.Transform.WorldBounds;
        game.Host.Await(footer.Hide(immediate: false));
        // Hiding must carry the footer wholly out of its former place, and showing it must bring
        // it back to exactly the same bounds.
        Assert.False(footer.Transform.WorldBounds.Overlaps(place));
        game.Host.Await(footer.Show(immediate: false));
        Assert.Equal(place, footer.Transform.WorldBounds);

        game.Host.Click(game.FindAll<UIButton>(footer)[0]);
        Assert.False(SceneManager.Instance.IsTransition);

        int Badges() => game.FindAll<Image>(footer).Count(image => image.Owner.Name == "Badge");
    }

    [Fact]
    public void An_items_details_follow_the_store()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        var item = ItemMaster.GetAllRecords().Last(each => each.ContentType == ContentType.Material);
        var window = ItemDetailWindow.Template.Create();
        window.Set(item.ItemId, ItemDetailWindow.ButtonOption.Sell);
        game.Open(window);
        // The player holds none of this material yet, so the window withholds the Sell button
        // although it was asked for.
        Assert.False(game.Shows(TextData.Common.Sell));

        game.Do(() => UserContentsManager.Instance.Add(ContentType.Material, item.ItemId, 2));

        Assert.True(game.Shows(TextData.Window.ItemDetailWindow_ItemNumFormat, 2));
        Assert.True(game.Shows(TextData.Common.Sell));
    }

    [Fact]
    public void Rewards_are_revealed_and_then_turned_unless_their_scene_is_left()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        List<string> played = [];
        AnimationPlayer[] players = [Reward("a"), Reward("b")];
        var animation = new GetAnimation().Containing(players);
        animation.SetContents(players);

        game.Host.Await(animation.PlayAnimation());
        // Both rewards are revealed before either turns, which is why the names alternate between
        // a and b.
        Assert.Equal(["GetReward a", "GetReward b", "ToThumbnail a", "ToThumbnail b"], played);

        var second = animation.PlayAnimation();
        game.Host.StepSeconds(0.5);
        game.GoTo(new TitleSceneArgument());
        Assert.True(second.IsCanceled);
        // Four entries come from the first run and two from the second, whose reveals were over by
        // 0.5 seconds. Leaving then cancels the task before any reward turns.
        Assert.Equal(6, played.Count);

        AnimationPlayer Reward(string name) => new(Clip("GetReward", name), Clip("ToThumbnail", name));
        AnimationClip Clip(string state, string name) =>
            new AnimationClip(state).Call(0.05f, () => played.Add($"{state} {name}"));
    }

    [Fact]
    public void Rewards_left_while_they_are_revealed_stop_there_without_a_cancellation()
    {
        using var game = TestGame.Start(Players.AfterTutorial);
        List<string> played = [];
        AnimationPlayer[] players = [Reward(), Reward()];
        var animation = new GetAnimation().Containing(players);
        animation.SetContents(players);

        var playing = animation.PlayAnimation();
        game.Host.StepSeconds(0.3);
        game.GoTo(new TitleSceneArgument());

        Assert.True(playing.IsCompletedSuccessfully);
        Assert.Empty(played);

        // The reveal logs only at 2 seconds, so leaving at 0.3 falls within it. Here the task
        // completes normally, unlike when the scene is left after the reveal, and the turn must
        // not start.
        AnimationPlayer Reward() => new(
            new AnimationClip("GetReward").Call(2, () => played.Add("GetReward")),
            new AnimationClip("ToThumbnail").Call(0.05f, () => played.Add("ToThumbnail")));
    }
}
