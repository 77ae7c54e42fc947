/*
 * Walks the shop with a player who is past the tutorial, buying one item from the goods and one
 * from the blueprint tab. Gold is added before the scene is entered, so that the purchases can be
 * paid for. Each purchase goes from the buy button through a confirmation to a result dialog,
 * which is closed before the next step.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Scene.Shop;

namespace Game.Testing.Screens;

/// <summary>The goods and the blueprint boxes, with a purchase of each.</summary>
public sealed class ShopTour : Tour
{
    protected override TestGame Start(TestGameOptions options) => TestGame.Start(Players.AfterTutorial, options);

    protected override void Walk()
    {
        Game.Do(() => UserContentsManager.Instance.Add(ContentType.Gold, ItemConstants.GoldId, 50_000));
        Game.GoTo(new ShopSceneArgument());
        LetSettle();
        Show<ShopScene>();
        Game.Click(TextData.Shop.BuyButton);
        Show<CommonDialog>("Confirm");
        Game.Click(TextData.Common.Yes);
        LetSettle();
        Show<CommonDialog>("Bought");
        Game.PressBack();

        Game.Click(TextData.Shop.BlueprintTab);
        LetSettle();
        Show<ShopScene>("Blueprints");
        // The confirmation was shown for the first purchase, so here it is accepted at once.
        Game.Click(TextData.Shop.BuyButton);
        Game.Click(TextData.Common.Yes);
        LetSettle();
        Show<CommonDialog>("Blueprint");
        Game.PressBack();
    }

    private void LetSettle() => Game.Hurry(() => Game.Host.StepSeconds(2));
}
