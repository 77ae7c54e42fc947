using Modules.PathFinding;

namespace Game.Tests.Foundation;

public sealed class AStarTests
{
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
    public void A_long_search_finds_the_gap_in_a_wall_and_fails_once_it_is_shut()
    {
        using var host = new TestHost();
        var grid = new AStar();
        grid.Initialize(40, 40, allowDiagonal: false);
        for (var y = 0; y < 39; y++)
        {
            grid.SetLock((38, y), true);
        }

        var search = grid.SearchRoute((0, 0), (39, 0));
        Assert.Equal(39 * 3, host.Await(search.FirstAsync()).Count);

        grid.SetLock((38, 39), true);
        var error = Assert.Throws<InvalidOperationException>(() => host.Await(search.FirstAsync()));
        Assert.Equal("PathFinding failed : (0, 0) / (39, 0)", error.Message);
    }
}
