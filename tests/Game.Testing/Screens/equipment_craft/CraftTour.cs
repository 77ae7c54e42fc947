/*
 * Crafts from the craft scene's detail view, shows the result, then picks the row with index 2 on
 * the armor tab.
 */
using Modules.TextData;
using Orbelin.Client.Scene.Craft;

namespace Game.Testing.Screens;

public sealed class CraftTour : Tour
{
    protected override void Walk()
    {
        Game.GoTo(new CraftSceneArgument());
        Game.Host.StepSeconds(0.6f);
        Show<CraftScene>();

        Game.Click(Game.Find<Modules.UI.Focus.FocusTarget>(
            target => target.FocusId == CraftDetailView.CraftButtonFocusId));
        // The purchase is optional: without a Buy label the walk goes straight on to the Yes that
        // confirms the craft.
        if (Game.Shows(TextData.Common.Buy))
        {
            Game.Click(TextData.Common.Buy);
        }

        Game.Click(TextData.Common.Yes);
        Show<CraftResultWindow>();
        Game.PressBack();

        Game.Click(TextData.Craft.CraftTab_Armor);
        Game.Click(Game.Find<CraftListScrollItemView>(row => row.Index == 2));
        Show<CraftScene>("Armor");
    }
}
