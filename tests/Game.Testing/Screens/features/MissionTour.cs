using Modules.TextData;
using Orbelin.Client.Feature.Mission;
using Orbelin.Client.Module.Window;

namespace Game.Testing.Screens;

/// <summary>The missions under their tabs, and the dialog of a claim.</summary>
public sealed class MissionTour : Tour
{
    protected override void Walk()
    {
        Game.Click(TextData.Home.ButtonMission);
        Show<MissionWindow>();
        Game.Click(TextData.Home.MissionWindow_TabDaily);
        Show<MissionWindow>("Daily");
        Game.Click(TextData.Home.MissionWindow_ReceiveAllButton);
        Show<CommonDialog>("Claimed");
    }
}
