/*
 * Tests which abnormal status icons a battle unit's view shows. Two tests add statuses to units of
 * an Arena, let StatusIconController put icons under the views held by the nested Views
 * controller, and read them back through Shown. A third drives a single icon view by itself. The
 * constructor initialises the views before the icon controller that is handed them, and Dispose
 * releases the battle singletons before the arena.
 */
using Game.Tests.Battle;
using Orbelin.Battle;
using Orbelin.Battle.View;
using static Game.Tests.Battle.Arena;

namespace Game.Tests.ExploreScenes;

public sealed class StatusIconTests : IDisposable
{
    private readonly Arena arena = new(new() { DataFolder = ShippedContent.DataFolder });
    private readonly Views views;
    private readonly StatusIconController icons;

    public StatusIconTests()
    {
        views = new EngineObject("Views").AddComponent(new Views());
        views.Initialize();
        icons = new EngineObject("Icons").AddComponent(new StatusIconController { UnitViewController = views });
        icons.Initialize();
    }

    public void Dispose()
    {
        BattleSingletons.Release();
        arena.Dispose();
    }

    [Fact]
    public void A_unit_shows_one_icon_for_each_kind_of_abnormal_status_in_the_order_of_the_kinds()
    {
        var (hero, foe) = (arena.Hero(), arena.Foe());
        views.Show(foe);

        // Four statuses give two icons: the second Poison adds none, Regeneration shows none, and
        // Taunt comes first although it was added last.
        Statuses.AddStatus(foe, new Poison(hero, foe, 10, 0, 3));
        Statuses.AddStatus(foe, new Regeneration(hero, foe, 0, 5, 3));
        Statuses.AddStatus(foe, new Poison(hero, foe, 10, 0, 3));
        Statuses.AddStatus(foe, new Taunt(hero, foe, 3));

        Assert.Equal([AbnormalIconStatus.Taunt, AbnormalIconStatus.Poison], Shown(foe));
    }

    [Fact]
    public void A_change_or_a_death_takes_only_that_units_icons_and_a_unit_without_a_view_gets_none()
    {
        var (hero, foe, other, unseen) = (arena.Hero(), arena.Foe(), arena.Foe(), arena.Foe());
        views.Show(foe);
        views.Show(other);
        Statuses.AddStatus(foe, new Taunt(hero, foe, 3));
        Statuses.AddStatus(other, new Taunt(hero, other, 3));
        // This unit was never passed to Views.Show, so it has a status but no view to hang an icon
        // on.
        Statuses.AddStatus(unseen, new Taunt(hero, unseen, 3));

        Statuses.AddStatus(foe, new Poison(hero, foe, 10, 0, 3));
        Assert.Equal([AbnormalIconStatus.Taunt], Shown(other));
        icons.ReleaseAbnormalStatusIcons(foe);

        Assert.Empty(Shown(foe));
        Assert.Equal([AbnormalIconStatus.Taunt], Shown(other));
        Assert.Empty(Shown(unseen));
    }

    [Fact]
    public void An_icon_without_a_picture_hides_and_a_reused_one_shows_its_new_unit_and_kind()
    {
        var (hero, foe) = (arena.Hero(), arena.Foe());
        var icon = AbnormalStatusIconView.Template.Create();

        // One icon is set three times, as a pooled one would be. None switches its object off yet
        // still records the target, so Sleep has to switch it on again.
        icon.Set(foe, AbnormalIconStatus.None);
        Assert.Equal((foe, AbnormalIconStatus.None, false), (icon.Target, icon.Status, icon.Owner.ActiveSelf));

        icon.Set(hero, AbnormalIconStatus.Sleep);
        Assert.Equal((hero, AbnormalIconStatus.Sleep, true), (icon.Target, icon.Status, icon.Owner.ActiveSelf));

        icon.Set(foe, AbnormalIconStatus.None);
        Assert.Equal((foe, AbnormalIconStatus.None, false), (icon.Target, icon.Status, icon.Owner.ActiveSelf));
    }

    /// <summary>What hangs under the unit's view once released icons have gone back to the pool.</summary>
    private AbnormalIconStatus[] Shown(BattleUnit unit)
    {
        arena.Host.Step();
        // A unit with no view gives an empty array. Children are filtered by Target, so only icons
        // set for this very unit object count.
        return views.FindUnitView(unit) is { } view
            ? [.. view.StatusIconRoot.Children.Select(child => child.GetComponent<AbnormalStatusIconView>())
                .OfType<AbnormalStatusIconView>()
                .Where(icon => ReferenceEquals(icon.Target, unit))
                .Select(icon => icon.Status)]
            : [];
    }

    private sealed class Views : UnitViewController
    {
        public void Show(BattleUnit unit)
        {
            var view = new EngineObject("View").AddComponent(new View());
            view.Bind(unit);
            unitViews.Add(view);
        }

        protected override void OnInitialize()
        {
        }
    }

    private sealed class View : UnitView
    {
        public void Bind(BattleUnit unit)
        {
            Unit = unit;
            // Makes the view's own object the icon root, so its direct children are what Shown
            // reads.
            statusIconRoot = Owner;
        }
    }
}
