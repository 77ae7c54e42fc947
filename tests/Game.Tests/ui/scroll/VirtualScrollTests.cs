/*
 * Drives virtual lists and grids through a hosted canvas and checks which contents their few
 * recycled views show. A test places a list, sets its contents, runs an update and steps frames;
 * then it reads the views back by where they lie within the list and by the number that each has
 * taken on. The area holds five rows of 100, for which the list makes seven views. Binding takes
 * time in several of the private row kinds below, so tests can start a new update, scroll or
 * destroy the list while an older binding still runs.
 */
using Orbelin.Client.Module.UI;
using Modules.UI;
using Modules.UI.Focus;
using Modules.UI.VirtualScroll;

namespace Game.Tests.UI;

public sealed class VirtualScrollTests : HostedTests
{
    /// <summary>
    /// The list area is five of these high, so five rows are in view when one lies exactly at the
    /// top.
    /// </summary>
    private const int RowHeight = 100;

    private static readonly Template<Row> RowTemplate =
        new(row => new Image().With(row.Button, row.Focus).Sized(400, RowHeight));

    [Fact]
    public void A_list_filled_while_hidden_drags_flings_and_wheels_with_a_fixed_number_of_current_rows()
    {
        // The list is inactive while its update runs, and becomes active only once the views are
        // bound.
        var list = Place(new Numbers()).Inactive();
        Fill(list, 1000);
        list.Owner.SetActive(true);
        var clicks = 0;
        // The first gesture starts on a row and drags its button along. Clicks are counted on all
        // the views to show that no gesture ends as a press.
        list.Rows.ToList().ForEach(row => row.Button.Clicked.Subscribe(_ => clicks++));
        var top = 0;

        Action[] gestures =
        [
            () => Host.Drag(list.Rows.ElementAt(3), new Vector2(0, 150)),
            () => Host.Drag(list, new Vector2(0, 150), frames: 3, fling: true),
            () => Host.Wheel(list, -8),
            () => list.ScrollToItem(999, ScrollTo.Last),
        ];
        foreach (var gesture in gestures)
        {
            gesture();
            // Three seconds let the scroll come to rest and the slow bindings end. Before that a
            // row in view may still carry the number of its former place.
            Host.StepSeconds(3);
            Assert.True(Visible(list)[0] > top);
            top = Visible(list)[0];
            Assert.Equal(Enumerable.Range(top, Visible(list).Length), Visible(list));
        }

        Assert.Equal([995, 996, 997, 998, 999], Visible(list));
        Assert.Equal((7, 0), (list.ListItems.Count, clicks));
    }

    // The scroll rect glides in its own late update: views moved before that would leave the list's end blank.
    [Fact]
    public void A_fast_fling_draws_no_frame_with_a_gap_at_the_list_s_end()
    {
        var list = Place(new Numbers());
        Fill(list, 1000);
        var gaps = new List<float>();
        var start = list.ScrollPosition;

        Host.Drag(list.Rows.ElementAt(2), new Vector2(0, 600), frames: 2, fling: true);
        for (var frame = 0; frame < 60; frame++)
        {
            // Rows lie edge to edge, so the heights of their parts inside the list add up to the
            // full 500 when there is no gap.
            Host.Step();
            // A view counts wherever it stands, shown or not yet: these rows take a while to show their numbers.
            var covered = list.Rows.Sum(row => row.Transform.WorldBounds.Intersect(list.Transform.WorldBounds).Height);
            if (covered < list.Transform.WorldBounds.Height - 1)
            {
                gaps.Add(covered);
            }
        }

        // The fling must have run more than 20 rows, well past the seven views there are. After a
        // shorter one the empty list of gaps would prove nothing about recycling.
        Assert.True(Math.Abs(list.ScrollPosition - start) > 20 * RowHeight);
        Assert.Empty(gaps);
    }

    // A content fitted to the top does not lie round the middle of the area: a jump reckons from where it really is.
    [Theory]
    [InlineData(ContentFit.Center)]
    [InlineData(ContentFit.Top)]
    public void A_jump_brings_the_item_to_the_top_whatever_the_fit_of_the_content(ContentFit fit)
    {
        var list = Place(new Numbers { ContentFit = fit });
        Fill(list, 100);

        list.ScrollToItem(10, ScrollTo.First);
        // Row 10 needs 20 - 10 / 4 = 18 frames to show its number, so the numbers are read only
        // after a second.
        Host.StepSeconds(1);

        Assert.Equal([10, 11, 12, 13, 14], Visible(list));
        AssertAtTop(list, 10);
    }

    [Fact]
    public void The_hit_box_follows_the_content_into_another_viewport()
    {
        var list = Place(new Numbers());
        Fill(list, 3);
        var viewport = new RectClip().Stretched().Named("NewViewport");
        viewport.Owner.SetParent(list.ScrollRect);
        // The content now lies in the new viewport while the hit box is still in the old one; the
        // next update has to bring it over.
        list.ScrollRect.Content!.Owner.SetParent(viewport);

        Fill(list, 3);

        // Exactly one hit box means that none was left behind and no second one was made. As the
        // first sibling it lies behind the content, so the rows get the pointer before it does.
        var hitBox = Assert.Single(list.ScrollRect.GetComponentsInChildren<GraphicCast>());
        Assert.Equal((viewport.Owner, 0), (hitBox.Owner.Parent, hitBox.Owner.SiblingIndex));
    }

    [Fact]
    public void A_row_bound_in_the_first_fill_takes_a_press_while_the_others_still_bind()
    {
        // The hit box is made over the views; it goes behind them as it is made, not only once the fill has ended.
        var list = Place(new Numbers());
        // The first row shows 80 after a single frame, while 1 and 2 take 20 frames each. After
        // three frames the run is therefore still going with its first row already bound.
        list.SetContents([80, 1, 2]);
        var filling = list.UpdateContents(keepScrollPosition: false);
        Host.Step(3);

        Assert.False(filling.IsCompleted);
        Assert.True(Host.CanClick(list.Rows.First()));
    }

    [Fact]
    public void A_slow_binding_never_paints_over_a_later_one()
    {
        var list = Place(new Numbers());
        Fill(list, 100);

        // Each jump starts a quicker binding than the one before: 20 takes 15 frames, 40 takes 10
        // and 60 takes 5. An older binding left running would end last and put its number over the
        // newer one.
        foreach (var index in new[] { 20, 40, 60 })
        {
            list.ScrollToItem(index, ScrollTo.First);
            Host.Step();
        }

        Host.Step(30);
        Assert.Equal([60, 61, 62, 63, 64], Visible(list));
    }

    [Fact]
    public void A_binding_that_ends_after_it_was_cancelled_leaves_the_one_that_replaced_it_cancellable()
    {
        var list = Place<Numbers, int>(new Numbers(), new Template<DeafRow>(_ => new Image().Sized(400, RowHeight)));
        // The one content is also the number of frames that its DeafRow takes to show it.
        Task Show(int frames)
        {
            list.SetContents([frames]);
            return list.UpdateContents(keepScrollPosition: false);
        }

        // The binding of 3 is cancelled by the update to 20 but runs on and ends during the five
        // steps. The update to 1 must still be able to cancel the binding of 20; if the late end
        // had thrown away that newer cancellation, the row would show 20 at last.
        _ = Show(3);
        // The views exist as soon as UpdateContents has returned its task, before anything is
        // bound.
        var row = list.ListItems.Cast<DeafRow>().First();
        Host.Step();
        _ = Show(20);
        Host.Step(5);
        Host.Await(Show(1));
        Host.Step(30);

        Assert.Equal(1, row.Shown);
    }

    [Fact]
    public void A_binding_cancelled_while_its_view_goes_on_to_the_end_still_reports_the_view()
    {
        var list = Place<Numbers, int>(new Numbers(), new Template<DeafRow>(_ => new Image().Sized(400, RowHeight)));
        var reported = new List<int>();
        list.OnUpdateItemAsObservable().Subscribe(item => reported.Add(item.Index));
        list.SetContents([3]);

        _ = list.UpdateContents(keepScrollPosition: false);
        Host.Step();
        list.SetContents([1]);
        Host.Await(list.UpdateContents(keepScrollPosition: false));
        Host.Step(5);

        // Index 0 is reported once for the cancelled binding, which ran its three frames, and once
        // for the one that replaced it. Only the second wrote its number.
        Assert.Equal(2, reported.Count(index => index == 0));
        Assert.Equal(1, list.ListItems.Cast<DeafRow>().First().Shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_list_destroyed_during_its_update_goes_on_to_the_end_of_the_run(bool whileViewsAreMade)
    {
        // SlowRow is still in its five frames of set-up when the list goes, DeafRow in its three
        // frames of binding, so the two cases hit different stages of the same run.
        var list = whileViewsAreMade
            ? Place<Numbers, int>(new Numbers(), new Template<SlowRow>(_ => new Image().Sized(400, RowHeight)))
            : Place<Numbers, int>(new Numbers(), new Template<DeafRow>(_ => new Image().Sized(400, RowHeight)));
        var ended = 0;
        list.OnUpdateContentsAsObservable().Subscribe(_ => ended++);
        list.SetContents([3, 3, 3]);

        var run = list.UpdateContents(keepScrollPosition: false);
        Host.Step();
        list.GetComponentInParent<Canvas>()!.Owner.Destroy();
        Host.Step(10);

        // The run neither faults nor counts as cancelled, and its end is announced once, although
        // the list is gone by then.
        Assert.Equal((TaskStatus.RanToCompletion, 1), (run.Status, ended));
    }

    [Fact]
    public void A_list_destroyed_while_its_views_are_bound_leaves_each_binding_to_end_with_its_view()
    {
        var list = Place(new Numbers());
        list.SetContents(Enumerable.Range(0, 10));

        _ = list.UpdateContents(keepScrollPosition: false);
        Host.Step();
        // The views are kept in an array here because they are read again after the canvas and the
        // list have been destroyed.
        var rows = list.Rows.ToArray();
        list.GetComponentInParent<Canvas>()!.Owner.Destroy();
        Host.Step(30);

        // Row hands its token to Frame.Skip, so a binding cancelled with the list would have left
        // Shown at -1. All seven views went on to their numbers.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], rows.Select(row => row.Shown));
    }

    [Fact]
    public void A_list_whose_scroll_area_grows_fills_it_with_more_views()
    {
        var list = Place(new Numbers());
        Fill(list, 100);

        list.ScrollRect.Sized(400, 9 * RowHeight);
        // No update is asked for here: the change of size alone makes the list add views, and the
        // frames let the new ones bind.
        Host.Step(30);

        Assert.Equal(Enumerable.Range(0, 9), Visible(list));
    }

    [Theory]
    [InlineData(ContentFit.Center)]
    [InlineData(ContentFit.Top)]
    public void A_kept_position_stays_within_a_list_that_has_shrunk(ContentFit fit)
    {
        var list = Place(new Numbers { ContentFit = fit });
        Fill(list, 50);
        Host.Await(list.ScrollToItem(49, ScrollTo.Center, 0.2f, Ease.Linear));

        // On the next frame the rows in view are those already, not only once the scroll rect has sprung back.
        Fill(list, 8, keep: true);
        // Eight rows of 100 in an area of 500 leave 300 to scroll, so row 3 is the highest that
        // can stand at the top. InView reads the index and not the number shown, because rows
        // moved in this frame may still be binding.
        Host.Step(1);
        Assert.Equal([3, 4, 5, 6, 7], InView(list));
        Host.Step(30);
        Assert.Equal([3, 4, 5, 6, 7], Visible(list));

        // Two rows take 200 of the 500, so there is nothing left to scroll and the scroll rect is
        // switched off.
        Fill(list, 2, keep: true);
        Assert.Equal([0, 1], Visible(list));
        Assert.False(list.ScrollRect.Enabled);
    }

    // An update in place ends where the list stood when it began, whatever a drag did meanwhile, and its views show
    // the rows there, in order.
    [Fact]
    public void A_list_dragged_while_it_is_updated_in_place_shows_its_rows_where_it_comes_to_rest()
    {
        var list = Place(new Numbers());
        Fill(list, 100);
        list.ScrollToItem(50, ScrollTo.First);
        Host.Step(30);

        // The run is left unawaited so that the drag, three rows long, happens while it is going
        // on.
        var run = list.UpdateContents(keepScrollPosition: true);
        Host.Drag(list, new Vector2(0, 3 * RowHeight), frames: 3);
        Host.Await(run);
        Host.Step(30);

        Assert.Equal([50, 51, 52, 53, 54], Visible(list));
    }

    [Fact]
    public void An_endless_list_wraps_round_at_both_ends()
    {
        var list = Place(new Numbers { ScrollType = ScrollType.Loop });
        Fill(list, 10);

        // Two rows before item 0 in a ring of ten is item 8, so the view starts with 8 and 9 and
        // goes on with 0.
        list.ScrollPosition -= 2 * RowHeight;
        Host.Step(30);

        Assert.Equal([8, 9, 0, 1, 2], Visible(list));
        // Siblings are drawn in their order under the content. Views taken from one end to the
        // other must be put in place among them too, so that the order still follows the index.
        var drawn = list.ScrollRect.Content!.Owner.Children.Select(view => view.GetComponent<Row>()!.Index).ToArray();
        Assert.Equal(drawn.Order(), drawn);
    }

    [Fact]
    public void An_endless_list_jumps_back_past_its_first_item_by_whole_steps()
    {
        var list = Place(new Numbers { ScrollType = ScrollType.Loop, ItemSpacing = 20 });
        Fill(list, 10);

        // One step is a row and its spacing, 120, so the jump goes back 240. Leaving the spacing
        // out would stop 40 short, which the check of the top edge would notice. The fifth row
        // starts at 480 and is just in view.
        list.ScrollToItem(-2, ScrollTo.First);
        Host.Step(30);

        Assert.Equal([8, 9, 0, 1, 2], Visible(list));
        AssertAtTop(list, 8);
    }

    // The scroll rect moves its content against its viewport, so the list measures its area there too.
    [Fact]
    public void A_list_whose_viewport_stands_in_from_its_edges_scrolls_to_its_last_row()
    {
        // Insets of 50 leave a viewport 400 high for 500 of rows. Measured by the list's own 500,
        // all the rows would fit and there would be no scrolling at all.
        var list = Place<Numbers, int>(new Numbers(), RowTemplate, inset: RowHeight / 2);
        Fill(list, 5);

        list.ScrollToItem(4, ScrollTo.Last);
        Host.Step();

        var viewport = list.ScrollRect.Viewport.WorldBounds;
        var last = list.Rows.Single(row => row.Index == 4).Transform.WorldBounds;
        // Y is the lower edge, so the last row must stand on the bottom of the viewport and not on
        // that of the list.
        Assert.Equal((true, MathF.Round(viewport.Y)), (list.ScrollRect.Enabled, MathF.Round(last.Y)));
    }

    // A screen may show its list before it has anything to put in it.
    [Fact]
    public void A_list_shown_before_it_is_given_contents_is_empty_and_still()
    {
        var list = Place(new Numbers());

        Host.Await(list.UpdateContents(keepScrollPosition: false));

        Assert.Equal((0, false), (Visible(list).Length, list.ScrollRect.Enabled));
    }

    // A screen may look at the rows of a list that it has not shown yet: there are none to see.
    [Fact]
    public void A_list_not_yet_shown_has_no_views_to_hand_out()
    {
        var list = Place(new Numbers());

        Assert.Equal((0, false), (list.ListItems.Count, list.HasListItem));
        Fill(list, 3);
        // The number of views follows from the area and not from the contents: three contents
        // still make seven views.
        Assert.Equal((7, true), (list.ListItems.Count, list.HasListItem));
    }

    // A screen may glide its list before it first fills it: there is no update yet whose end would end the glide.
    [Fact]
    public void A_list_glided_before_it_is_first_filled_ends_its_glide()
    {
        var list = Place(new Numbers());
        list.SetContents(Enumerable.Range(0, 100));

        var glide = list.ScrollToItem(5, ScrollTo.First, 0.2f, Ease.Linear);
        Host.Await(glide);

        Assert.True(glide.IsCompletedSuccessfully);
    }

    // A template without a view to bind is a fault of the screen: it is said once, and the list shows nothing.
    [Fact]
    public void A_list_whose_item_template_has_no_view_says_so_once_and_stays_empty()
    {
        var list = Place<Numbers, int>(new Numbers(), new Template("Bare", () => new Image().Sized(400, RowHeight)));
        list.SetContents(Enumerable.Range(0, 10));

        var errors = Host.ExpectErrors(() => Host.Await(list.UpdateContents(keepScrollPosition: false)));
        Host.Step(3);

        Assert.Contains("carries no item view", Assert.Single(errors).Message);
        Assert.False(list.HasListItem);
    }

    [Fact]
    public void Views_that_take_no_room_are_not_moved_round_and_round()
    {
        // A spacing of minus one row makes the step between views zero. Moving a view from one end
        // to the other then never fills the area, and a loop that waits for this would not end.
        var list = Place(new Numbers { ScrollType = ScrollType.Loop, ItemSpacing = -RowHeight });
        Fill(list, 10);
        var tripwire = list.ScrollRect.Content!.Owner.AddComponent<Tripwire>();
        // Should the views go round after all, the spacing returns to 0 after a thousand moves, so
        // that the test fails instead of hanging.
        tripwire.Trip = () => list.ItemSpacing = 0;

        list.ScrollPosition += 6 * RowHeight;

        Assert.Equal(0, tripwire.Moves);
    }

    [Theory]
    [InlineData(RowHeight, 7)]
    [InlineData(0.5f, 1002)]
    public void A_list_makes_a_view_for_every_row_that_its_area_holds_and_two_more(float itemSize, int views)
    {
        // A size given to the list counts however small it is: each row that fits gets its view. It is only the step
        // between the views, which keep their own height.
        var list = Place(new Numbers { ItemSize = itemSize });
        // The area of 500 holds 1000 steps of 0.5, and with two more that makes 1002 views. 2000
        // contents are enough to fill them all.
        Fill(list, 2000);

        Assert.Equal(views, list.ListItems.Count);
        Assert.All(list.ListItems, view => Assert.Equal(RowHeight, view.Transform.Size.Y));
    }

    [Fact]
    public void A_position_written_during_the_first_run_moves_no_view_until_the_run_ends()
    {
        var list = Place<JumpingNumbers, int>(new JumpingNumbers(), RowTemplate);
        list.SetContents(Enumerable.Range(0, 100));

        var run = list.UpdateContents(keepScrollPosition: false);
        // The slowest binding takes 20 frames, so after 30 the run has reached its last stage: the
        // jump to 40 has been made and the run waits for Release. The views must still stand at 0
        // to 6.
        Host.Step(30);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], list.ListItems.Select(item => item.Index));

        list.Release.SetResult();
        Host.Await(run);
        Host.Step(30);
        Assert.Equal([40, 41, 42, 43, 44], Visible(list));
    }

    [Fact]
    public void A_grid_filled_while_hidden_drags_flings_and_wheels_with_a_fixed_number_of_current_rows()
    {
        var grid = Place<Grid, Grid.GridElement>(new Grid { GridLineElementCount = 3 }, LineTemplate).Inactive();
        grid.SetContents(Enumerable.Range(0, 3000));
        Host.Await(grid.UpdateContents(keepScrollPosition: false));
        grid.Owner.SetActive(true);
        // The items of a grid are its lines, each with three cells, so 3000 contents make 1000
        // lines. The number of line views must be the same at the end.
        var lines = grid.ListItems.Count;
        var first = 0;

        Action[] gestures =
        [
            () => Host.Drag(grid, new Vector2(0, 150)),
            () => Host.Drag(grid, new Vector2(0, 150), frames: 3, fling: true),
            () => Host.Wheel(grid, -8),
        ];
        foreach (var gesture in gestures)
        {
            gesture();
            Host.StepSeconds(3);
            var shown = VisibleCells(grid);
            Assert.True(shown[0] > first);
            first = shown[0];
            Assert.Equal(Enumerable.Range(first, shown.Length), shown);
            // Whole lines come into view: the first cell is a multiple of three, and so is the
            // count.
            Assert.Equal((0, 0), (first % 3, shown.Length % 3));
        }

        Assert.Equal(lines, grid.ListItems.Count);
    }

    [Fact]
    public void A_jump_binds_each_view_as_it_passes_one_content_after_another()
    {
        var grid = Place<Grid, Grid.GridElement>(new Grid { GridLineElementCount = 3 }, LineTemplate);
        grid.SetContents(Enumerable.Range(0, 3000));
        Host.Await(grid.UpdateContents(keepScrollPosition: false));
        var bound = new List<int>();
        // Subscribed only after the first update, so the list holds nothing but what the jump
        // binds. No frame is stepped afterwards, so all of it has to happen within the call.
        grid.OnUpdateItemAsObservable().Subscribe(row => bound.Add(row.Index));

        grid.ScrollToItem(100, ScrollTo.First);

        Assert.Equal(Enumerable.Range(grid.ListItems.Count, bound.Count), bound);
        Assert.Equal(Enumerable.Range(99, grid.ListItems.Count), grid.ListItems.Select(row => row.Index));
    }

    [Fact]
    public void A_grid_row_with_a_cell_parent_has_a_canvas_and_a_ray_caster_and_the_parent_covers_it()
    {
        var framed = new Template<Line>(line =>
        {
            line.ElementTemplate = RowTemplate;
            // The parent starts at 10 by 10, so the equal sizes checked below can only come from
            // the line fitting it to itself.
            line.ElementParent = new EngineObject().Sized(10, 10);
            return new EngineObject().Sized(400, RowHeight).Containing(line.ElementParent);
        });
        var grid = Place<Grid, Grid.GridElement>(new Grid { GridLineElementCount = 3 }, framed);
        grid.SetContents(Enumerable.Range(0, 6));
        Host.Await(grid.UpdateContents(keepScrollPosition: false));

        var row = grid.ListItems.Cast<Line>().First();
        Assert.NotNull(row.GetComponent<Canvas>());
        Assert.NotNull(row.GetComponent<GraphicRaycaster>());
        Assert.Equal(row.Transform.Rect.Size, row.ElementParent!.Transform.Rect.Size);
        Assert.Equal([0, 1, 2, 3, 4, 5], VisibleCells(grid));
    }

    /// <summary>Cells that go on past the cancellation, or that end with it, which is no error.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_grid_row_bound_again_keeps_the_cells_of_its_new_contents_when_the_old_binding_ends_late(bool listens)
    {
        var lines = new Template<DeafLine>(line =>
        {
            line.ElementTemplate = RowTemplate;
            line.Listens = listens;
            return Framed(line);
        });
        var grid = Place<Grid, Grid.GridElement>(new Grid { GridLineElementCount = 3 }, lines);
        Task Show(params int[] frames)
        {
            grid.SetContents(frames);
            return grid.UpdateContents(keepScrollPosition: false);
        }

        // The old binding of three cells needs 20 frames and is replaced after one by a line of
        // two. The 30 steps give it time to end, and it may then neither write a 20 nor bring the
        // third cell back.
        _ = Show(20, 20, 20);
        Host.Step();
        Host.Await(Show(1, 1));
        Host.Step(30);

        Assert.Equal([1, 1], VisibleCells(grid));
    }

    [Fact]
    public void A_grid_hides_the_cells_that_its_last_row_lacks()
    {
        var grid = Place<Grid, Grid.GridElement>(new Grid { GridLineElementCount = 3 }, LineTemplate);

        grid.SetContents(Enumerable.Range(0, 3001));
        Host.Await(grid.UpdateContents(keepScrollPosition: false));
        grid.ScrollToItem(1000, ScrollTo.Last);
        Host.Step();

        var shown = grid.GetComponentsInChildren<Row>().Where(cell => cell.IsActiveAndEnabled).ToArray();
        // The last five lines hold four times three cells and one more, 13 in all, from 996 × 3 =
        // 2988 to 3000. The other lines are full, so the active cells leave 1 when divided by
        // three.
        Assert.Equal(Enumerable.Range(2988, 13), shown.Select(cell => cell.Shown).Order().TakeLast(13));
        Assert.Single(shown, cell => cell.Shown >= 3000);
        Assert.Equal(1, shown.Length % 3);
    }

    [Fact]
    public void A_row_whose_cells_cannot_be_made_logs_it_and_still_shows()
    {
        var grid = GridOf<BrokenLine, Row>(RowTemplate);
        var bound = 0;
        grid.OnUpdateItemAsObservable().Subscribe(_ => bound++);
        grid.SetContents(Enumerable.Range(0, 6));

        Host.ExpectErrors(() => Host.Await(grid.UpdateContents(keepScrollPosition: false)));

        // Each view is reported as bound even though its cells failed, those without contents
        // included. Only two stay active, since six contents fill two lines of three.
        Assert.Equal((grid.ListItems.Count, 2), (bound, grid.ListItems.Count(line => line.Owner.ActiveSelf)));
    }

    [Fact]
    public void A_row_whose_cell_template_lacks_the_cell_view_shows_no_cells_and_logs_nothing()
    {
        var grid = GridOf<Line, Row>(new Template("Cell", () => new Image().Sized(100, RowHeight)));
        grid.SetContents(Enumerable.Range(0, 6));

        Host.Await(grid.UpdateContents(keepScrollPosition: false));
        Host.Await(grid.UpdateContents(keepScrollPosition: false));

        // The images are counted after a second update: six, one for each content, and not twelve,
        // so the cells made the first time are not made again.
        Assert.Equal(6, grid.ListItems.Sum(line => line.Owner.GetComponentsInChildren<Image>().Length));
    }

    [Fact]
    public void A_row_whose_set_up_failed_makes_and_binds_no_cells()
    {
        var grid = GridOf<UnreadyLine, Row>(RowTemplate);
        grid.SetContents(Enumerable.Range(0, 6));

        var errors = Host.ExpectErrors(() => Host.Await(grid.UpdateContents(keepScrollPosition: false)));

        // The set-up fails once for each view made, not once for each line that has contents.
        Assert.Equal(grid.ListItems.Count, errors.Count(error => error.Message.Contains("no set-up")));
        Assert.Empty(grid.GetComponentsInChildren<Row>());
    }

    // The citadel's rows walk their cells for the entrance: a row without them must not fail the whole tab.
    [Fact]
    public void A_row_whose_set_up_failed_has_no_cells_to_walk_and_is_the_only_error()
    {
        var grid = GridOf<UnreadyEmptyCellLine, Cell>(CellTemplate);
        grid.SetContents(Enumerable.Range(0, 6));

        var errors = Host.ExpectErrors(() => Host.Await(grid.UpdateContents(keepScrollPosition: false)));

        Assert.All(errors, error => Assert.Contains("no set-up", error.Message));
        // Elements must be an empty sequence for such a line, because walking it may not throw.
        Assert.All(grid.ListItems, line => Assert.Empty(((UnreadyEmptyCellLine)line).Elements));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cell_whose_binding_cancels_itself_or_throws_is_logged_and_its_row_still_shows(bool throws)
    {
        var lines = new Template<CancellingLine>(line =>
        {
            line.ElementTemplate = RowTemplate;
            line.Throws = throws;
            return Framed(line);
        });
        var grid = Place<Grid, Grid.GridElement>(new Grid { GridLineElementCount = 3 }, lines);
        grid.SetContents(Enumerable.Range(0, 6));

        // Both ways of failing end in a single logged error. A cell that cancels itself is logged
        // as well, since the line's own token was never cancelled.
        var error = Assert.Single(Host.ExpectErrors(() => Host.Await(grid.UpdateContents(keepScrollPosition: false))));

        Assert.Contains("cell 4", error.Message);
        Assert.Equal(2, grid.ListItems.Count(line => line.Owner.ActiveSelf));
        // Cell 4 keeps the -1 that it started with, and the cells on either side of it in the same
        // line are bound.
        Assert.Equal([0, 1, 2, 3, -1, 5], VisibleCells(grid));
    }

    [Fact]
    public void A_list_whose_update_fails_at_its_end_still_recycles_its_views()
    {
        var list = Place<FailingNumbers, int>(new FailingNumbers(), RowTemplate);
        list.SetContents(Enumerable.Range(0, 100));
        Host.Await(list.UpdateContents(keepScrollPosition: false));

        list.Fails = true;
        // The exception of the list's own hook reaches the caller through the awaited run. The run
        // must still count as ended, so that the scroll below moves the views.
        Assert.Throws<IOException>(() => Host.Await(list.UpdateContents(keepScrollPosition: true)));
        list.ScrollPosition += 30 * RowHeight;
        Host.Step(30);

        Assert.Equal([30, 31, 32, 33, 34], Visible(list));
    }

    [Fact]
    public void A_second_update_does_not_cut_short_the_set_up_of_the_views_that_the_first_made()
    {
        var list = Place<Numbers, int>(new Numbers(), new Template<SlowRow>(_ => new Image().Sized(400, RowHeight)));
        list.SetContents(Enumerable.Range(0, 20));

        // The set-up takes five frames, so the second update begins after one of them, with the
        // views made but not ready.
        var first = list.UpdateContents(keepScrollPosition: false);
        Host.Step();
        Host.Await(Task.WhenAll(first, list.UpdateContents(keepScrollPosition: false)));

        // The second update binds the views only once the first has set them up.
        Assert.All(list.ListItems.Cast<SlowRow>(), row => Assert.Equal((true, false), (row.Ready, row.BoundEarly)));
    }

    [Fact]
    public void A_focused_row_lies_above_the_overlay_and_alone_takes_clicks_until_it_is_released()
    {
        var list = Place(new Numbers());
        // Covers the list in black at sorting order 5 through the same camera. A row that shows
        // white in the picture must therefore have been lifted above it.
        var overlay = TestCanvas.Create(new Image { Color = Color.Black }.Stretched());
        (overlay.Camera, overlay.SortingOrder) = (list.GetComponentInParent<Canvas>()!.Camera, 5);
        Fill(list, 100);
        var (focused, other) = (list.Rows.ElementAt(1), list.Rows.ElementAt(2));
        FocusManager.Instance.SetFocusCanvas(overlay);

        FocusManager.Instance.AddFocus(focused.Focus.FocusId);
        Host.Step();
        using var picture = Host.Screenshot();
        Assert.Equal((true, false), (Host.CanClick(focused), Host.CanClick(other)));
        Assert.Equal((Color.White, Color.Black), (picture[focused], picture[other]));

        // Once released, the row lies under the overlay again, which takes the click in its place.
        FocusManager.Instance.RemoveAllFocus();
        Assert.False(Host.CanClick(focused));
    }

    private static readonly Template<Line> LineTemplate = new(line =>
    {
        line.ElementTemplate = RowTemplate;
        return Framed(line);
    });

    private static Numbers Place(Numbers list) => Place<Numbers, int>(list, RowTemplate);

    /// <summary>A grid of three a row, whose rows of the given kind make their cells from the given template.</summary>
    private static Grid GridOf<TLine, TCell>(Template cell)
        where TLine : GridVirtualScrollItem<int, TCell>, new()
        where TCell : Component =>
        Place<Grid, Grid.GridElement>(
            new Grid { GridLineElementCount = 3 },
            new Template<TLine>(line =>
            {
                line.ElementTemplate = cell;
                return Framed(line);
            }));

    /// <summary>A row as the game's skin makes it: its cells are made under a parent of their own.</summary>
    private static EngineObject Framed<TCell>(GridVirtualScrollItem<int, TCell> line)
        where TCell : Component
    {
        // The parent is handed to the line while its template is being built, so it is there
        // before the first cells are made.
        line.ElementParent = new EngineObject();
        return new EngineObject().Sized(400, RowHeight).Containing(line.ElementParent);
    }

    /// <summary>The numbers of the cells that show through the grid, in reading order.</summary>
    private static int[] VisibleCells(Grid grid) =>
    [
        .. from cell in grid.GetComponentsInChildren<Row>()
           let part = cell.Transform.WorldBounds.Intersect(grid.Transform.WorldBounds)
           where cell.IsActiveAndEnabled && part.Height > 1
           orderby -part.Y, part.X
           select cell.Shown,
    ];

    /// <param name="inset">How far the viewport stands in from the list's top and bottom edges.</param>
    private static TList Place<TList, T>(TList list, Template item, float inset = 0)
        where TList : VirtualScroll<T>
    {
        var content = new EngineObject();
        var scroll = new ScrollRect { Content = content.Transform };
        // The viewport clips the content and stands in by the inset at top and bottom. The list
        // sits on the scroll rect itself, so its own bounds stay 500 high whatever the inset is.
        TestCanvas.Create(scroll.With(list).Sized(400, 5 * RowHeight)
            .Containing(new RectClip().Stretched(0, inset, 0, inset).Containing(content)));
        (list.ScrollRect, list.ItemTemplate, list.Direction) = (scroll, item, Direction.Vertical);
        // The list is returned without contents and before any update, so it has no views yet.
        return list;
    }

    /// <summary>The view of the item stands with its top edge at the list's.</summary>
    private static void AssertAtTop(Numbers list, int index) => Assert.Equal(
        list.Transform.WorldBounds.YMax,
        list.Rows.Single(row => row.Index == index).Transform.WorldBounds.YMax,
        0.1f);

    /// <summary>
    /// Reads the numbers that the rows have taken on, from top to bottom; Y grows upwards, hence
    /// the minus. Parts of at most 1 are left out, so a row that only touches an edge does not
    /// count. A row in view that is not bound yet gives an old number or -1.
    /// </summary>
    private static int[] Visible(VirtualScroll<int> list) =>
    [
        .. from row in list.ListItems.Cast<Row>()
           let part = row.Transform.WorldBounds.Intersect(list.Transform.WorldBounds)
           where row.Owner.ActiveSelf && part.Height > 1
           orderby -part.Y
           select row.Shown,
    ];

    /// <summary>The indexes of the rows in view, which a row takes on as soon as it is moved.</summary>
    private static int[] InView(VirtualScroll<int> list) =>
    [
        .. from row in list.ListItems
           let part = row.Transform.WorldBounds.Intersect(list.Transform.WorldBounds)
           where row.Owner.ActiveSelf && part.Height > 1
           orderby -part.Y
           select row.Index,
    ];

    /// <summary>
    /// Waits for the whole run, bindings included, so the rows show their numbers when it returns.
    /// Lists of other types than Numbers have to do these two steps themselves.
    /// </summary>
    private void Fill(Numbers list, int count, bool keep = false)
    {
        list.SetContents(Enumerable.Range(0, count));
        Host.Await(list.UpdateContents(keep));
    }

    private sealed class Numbers : VirtualScroll<int>
    {
        public IEnumerable<Row> Rows => ListItems.Cast<Row>();
    }

    /// <summary>Jumps to row 40 at the end of each update, then waits to be released.</summary>
    private sealed class JumpingNumbers : VirtualScroll<int>
    {
        public TaskCompletionSource Release { get; } = new();

        /// <summary>
        /// The base list awaits this hook as the last stage of an update, so the run stays open
        /// until the test sets Release.
        /// </summary>
        protected override Task OnUpdateContents(CancellationToken cancelToken)
        {
            ScrollToItem(40, ScrollTo.First);
            return Release.Task;
        }
    }

    private sealed class FailingNumbers : VirtualScroll<int>
    {
        public bool Fails { get; set; }

        /// <summary>
        /// Throws straight from the call, before there is a task that could carry the exception.
        /// </summary>
        protected override Task OnUpdateContents(CancellationToken cancelToken) =>
            Fails ? throw new IOException("The list cannot be finished.") : Task.CompletedTask;
    }

    /// <summary>Takes the longer to show a number the smaller that is.</summary>
    private sealed class Row : VirtualScrollItem<int>
    {
        public Button Button { get; } = new() { Tints = null };

        public FocusTarget Focus { get; } = new();

        /// <summary>
        /// Stays at -1 until a number has been bound. It can be set from outside because in a grid
        /// the line writes it, without going through this row's UpdateContents.
        /// </summary>
        public int Shown { get; set; } = -1;

        public override async Task UpdateContents(int content, CancellationToken cancelToken)
        {
            // Number 0 takes 20 frames, 40 takes 10, and from 76 on it is one frame, the least
            // there is. Small numbers thus end after larger ones that were bound later.
            await Frame.Skip(Math.Max(1, 20 - (content / 4)), cancelToken);
            Shown = content;
        }
    }

    private sealed class SlowRow : VirtualScrollItem<int>
    {
        public bool Ready { get; private set; }

        public bool BoundEarly { get; private set; }

        public override async Task Initialize(CancellationToken cancelToken)
        {
            // Long enough for another update to begin while the view is not ready.
            await Frame.Skip(5, cancelToken);
            Ready = true;
        }

        public override Task UpdateContents(int content, CancellationToken cancelToken)
        {
            // Once set, this stays set, so a single binding before the end of the set-up is still
            // seen after later ones in good order.
            BoundEarly |= !Ready;
            return Task.CompletedTask;
        }
    }

    /// <summary>Takes as many frames as its number to show it, and then looks whether it is still wanted.</summary>
    private sealed class DeafRow : VirtualScrollItem<int>
    {
        public int Shown { get; private set; } = -1;

        public override async Task UpdateContents(int content, CancellationToken cancelToken)
        {
            // The wait ignores the cancellation, so the binding always runs its full length. Only
            // the check after it keeps a cancelled binding from writing.
            await Frame.Skip(content, CancellationToken.None);
            if (!cancelToken.IsCancellationRequested)
            {
                Shown = content;
            }
        }
    }

    /// <summary>Counts the reorderings of the views, and after a thousand gives the list room to end them.</summary>
    private sealed class Tripwire : Component
    {
        public Action Trip { get; set; } = () => { };

        public int Moves { get; private set; }

        protected override void OnChildrenChanged()
        {
            // Compares for equality, so the action runs once, at the thousandth change, and the
            // count goes on after it.
            if (++Moves == 1000)
            {
                Trip();
            }
        }
    }

    /// <summary>Takes as many frames as its number to show a cell, and then looks whether it is still wanted.</summary>
    private sealed class DeafLine : GridVirtualScrollItem<int, Row>
    {
        public bool Listens { get; set; }

        protected override async Task UpdateContents(int index, int content, Row element, CancellationToken cancelToken)
        {
            // With Listens the wait itself ends with the cancellation; without it the wait runs on
            // and the check below drops the result. The line has to cope with both endings.
            await Frame.Skip(content, Listens ? cancelToken : CancellationToken.None);
            if (!cancelToken.IsCancellationRequested)
            {
                element.Shown = content;
            }
        }
    }

    private sealed class Grid : GridVirtualScroll<int>;

    /// <summary>Cell 4 cancels itself, or throws before it has a task to give.</summary>
    private sealed class CancellingLine : GridVirtualScrollItem<int, Row>
    {
        public bool Throws { get; set; }

        /// <summary>
        /// The thrown exception leaves the call before a task exists, so guarding the await alone
        /// would miss it. The other case gives a task that has already failed with a cancellation
        /// that nobody asked for.
        /// </summary>
        protected override Task UpdateContents(int index, int content, Row element, CancellationToken cancelToken) =>
            content != 4 ? Task.FromResult(element.Shown = content)
            : Throws ? throw new InvalidOperationException($"cell {content}")
            : Task.FromException(new OperationCanceledException($"cell {content}"));
    }

    private sealed class UnreadyLine : GridVirtualScrollItem<int, Row>
    {
        /// <summary>
        /// The set-up fails through its task, while the binding below would succeed: a cell that
        /// appears in the test means that the line was bound in spite of the failure.
        /// </summary>
        public override Task Initialize(CancellationToken cancelToken) =>
            Task.FromException(new InvalidOperationException("no set-up"));

        protected override Task UpdateContents(int index, int content, Row element, CancellationToken cancelToken) =>
            Task.FromResult(element.Shown = content);
    }

    private static readonly Template<Cell> CellTemplate = new(cell => new Image().With(cell).Sized(100, RowHeight));

    private sealed class Cell : Component;

    private sealed class UnreadyEmptyCellLine : EmptyCellGridScrollItem<int, Cell>
    {
        public override Task Initialize(CancellationToken cancelToken) =>
            Task.FromException(new InvalidOperationException("no set-up"));

        /// <summary>
        /// Even contents count as filled and odd ones as empty, so each line would hold both kinds
        /// of cell if its set-up succeeded.
        /// </summary>
        protected override bool IsFilled(int content) => content % 2 == 0;

        protected override Task UpdateContents(int index, int content, Cell element, CancellationToken cancelToken) =>
            Task.CompletedTask;
    }

    private sealed class BrokenLine : GridVirtualScrollItem<int, Row>
    {
        /// <summary>
        /// Fails while the cell is being made, before there is anything to bind.
        /// </summary>
        protected override void OnCreateElement(Row element) => throw new InvalidOperationException("no cell");

        protected override Task UpdateContents(int index, int content, Row element, CancellationToken cancelToken) =>
            Task.FromResult(element.Shown = content);
    }

    private sealed class Line : GridVirtualScrollItem<int, Row>
    {
        /// <summary>
        /// Writes the number at once and returns a finished task, so the cells can be read without
        /// waiting for further frames.
        /// </summary>
        protected override Task UpdateContents(int index, int content, Row element, CancellationToken cancelToken) =>
            Task.FromResult(element.Shown = content);
    }
}
