using Modules.TextData;
using Orbelin.Client;
using Orbelin.Client.Feature.SelectBgm;

namespace Game.Testing.Screens;

/// <summary>The music of the town, with one track switched off and another one heard.</summary>
public sealed class BgmSelectTour : Tour
{
    protected override void Walk()
    {
        Game.Click(TextData.Home.ButtonMenu);
        Game.Click(TextData.Home.MenuWindow_Bgm);
        Show<SelectBgmWindow>();

        var rows = Game.Window<SelectBgmWindow>().ListItems;
        Game.Click(Game.FindAll<UIButton>(rows[0]).Last());
        Game.Click(Game.FindAll<UIButton>(rows[1]).First());
        Show<SelectBgmWindow>("Preview");
    }
}
