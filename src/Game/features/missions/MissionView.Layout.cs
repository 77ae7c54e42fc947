/*
 * Builds the mission view, with a row of four tabs, each with its own badge, above a list of
 * missions. The tabs stand in the order in which the view looks for its first tab.
 */
using Modules.TextData;

namespace Orbelin.Client.Feature.Mission;

public sealed partial class MissionView
{
    public static readonly Template<MissionView> Template = new(view =>
        Skin.Column(
            Skin.Tabs(
                Marked(
                    view.tabBeginnerButton = Skin.Tab(TextData.Home.MissionWindow_TabBeginner),
                    out view.badgeBeginner),
                Marked(view.tabDailyButton = Skin.Tab(TextData.Home.MissionWindow_TabDaily), out view.badgeDaily),
                Marked(view.tabWeeklyButton = Skin.Tab(TextData.Home.MissionWindow_TabWeekly), out view.badgeWeekly),
                Marked(view.tabMainButton = Skin.Tab(TextData.Home.MissionWindow_TabMain), out view.badgeMain)),
            Skin.Well(Skin.List(view.missionListView = new MissionListView(), MissionListItemView.Template))
                .Padded(Gap.Small)
                .Filling()));

    /// <summary>
    /// Makes the badge inside the tab and returns it through the out parameter, so one expression
    /// in the template fills both fields.
    /// </summary>
    private static UIButton Marked(UIButton tab, out EngineObject badge) => tab.Containing(badge = Skin.Badge());
}
