/*
 * Checks the search for routes on a grid of cells named by (x, y). Initialize sets the size and
 * the rules for diagonals and has to come first; SetLock then closes single cells. SearchRoute
 * returns an observable that searches when it is awaited. A route leaves out the start and ends
 * with the goal, and a failed search is an InvalidOperationException. Some tests pin the limit on
 * steps, so a change to the order of expansion shows in their messages.
 */
using Modules.PathFinding;

namespace Game.Tests.Foundation;

public sealed class AStarTests
{
    /// <summary>
    /// A straight step costs 1, so at a diagonal cost of 3 two diagonals would cost 6 and four
    /// straight steps only 4. Several routes cost the same, and the expected text also pins which
    /// of them is taken.
    /// </summary>
    [Theory]
    [InlineData(false, null, "(1, 0) (2, 0) (2, 1) (2, 2)")]
    [InlineData(true, null, "(1, 1) (2, 2)")]
    [InlineData(true, 3f, "(1, 0) (1, 1) (2, 1) (2, 2)")]
    public void The_cheapest_route_is_found(bool allowDiagonal, float? diagonalCost, string expected)
    {
        using var host = new TestHost();
        var grid = new AStar();
        grid.Initialize(3, 3, allowDiagonal, diagonalCost);

        Assert.Equal(expected, string.Join(' ', host.Await(grid.SearchRoute((0, 0), (2, 2)).FirstAsync())));
    }

    [Fact]
    public void A_search_from_the_goal_itself_gives_an_empty_route()
    {
        using var host = new TestHost();
        var grid = new AStar();
        grid.Initialize(3, 3, allowDiagonal: false);

        Assert.Empty(host.Await(grid.SearchRoute((1, 1), (1, 1)).FirstAsync()));
    }

    [Fact]
    public void A_route_through_the_gap_in_a_wall_is_found_and_none_once_it_is_shut()
    {
        using var host = new TestHost();
        var grid = new AStar();
        grid.Initialize(6, 6, allowDiagonal: false);
        for (var y = 0; y < 5; y++)
        {
            grid.SetLock((3, y), true);
        }

        var search = grid.SearchRoute((0, 0), (5, 0));
        // The one gap is at (3, 5), so the route goes five cells across, five down and five back
        // up.
        Assert.Equal(15, host.Await(search.FirstAsync()).Count);

        grid.SetLock((3, 5), true);
        // The same observable is awaited again and searches anew, on the grid as it is now.
        var error = Assert.Throws<InvalidOperationException>(() => host.Await(search.FirstAsync()));
        Assert.Equal("PathFinding failed : (0, 0) / (5, 0)", error.Message);
    }

    [Fact]
    public void A_search_of_a_thousand_expansions_leaves_no_steps_to_walk_its_route()
    {
        using var host = new TestHost();
        var grid = new AStar();
        grid.Initialize(40, 40, allowDiagonal: false);
        for (var y = 0; y < 39; y++)
        {
            grid.SetLock((38, y), true);
        }

        var error = Assert.Throws<InvalidOperationException>(
            () => host.Await(grid.SearchRoute((0, 0), (39, 0)).FirstAsync()));

        // The goal can be reached through (38, 39), yet the search gives up. The message names
        // (39, 1), the cell next to the goal, because the steps ran out while the route was being
        // walked back from there.
        Assert.Equal("PathFinding failed : (0, 0) / (39, 1)", error.Message);
    }

    [Fact]
    public void Of_two_cells_that_score_alike_the_one_nearer_the_start_is_expanded_first()
    {
        // With diagonals as cheap as straight steps, the cells of a whole band of the field score alike. Taken nearer
        // the start first, they are nearly all expanded before the goal, which leaves too few steps for the route.
        using var host = new TestHost();
        var grid = new AStar();
        grid.Initialize(80, 15, allowDiagonal: true, diagonalMoveCost: 1);

        var error = Assert.Throws<InvalidOperationException>(
            () => host.Await(grid.SearchRoute((0, 0), (79, 0)).FirstAsync()));

        // The walk back from (79, 0) got twelve columns far before the steps ran out.
        Assert.Equal("PathFinding failed : (0, 0) / (67, 0)", error.Message);
    }

    /// <summary>
    /// The result is true when the step is allowed, despite the method's name. The second pair is
    /// the cell the step starts from: (1, 0) from (2, 1) leads to x = 3, which is outside a grid of
    /// three, while (1, 1) from (1, 1) ends on the last cell.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 1, true)]
    [InlineData(0, 0, 1, 1, false)]
    [InlineData(-1, 1, 0, 1, false)]
    [InlineData(1, 0, 2, 1, false)]
    [InlineData(0, 1, 1, 2, false)]
    [InlineData(1, 1, 1, 1, true)]
    public void A_step_counts_only_when_it_moves_and_stays_inside_the_grid(int dx, int dy, int x, int y, bool inside)
    {
        var grid = new AStar();
        grid.Initialize(3, 3, allowDiagonal: true);

        Assert.Equal(inside, grid.CheckOutOfRange(dx, dy, x, y));
    }
}
