using Modules.QuadTree;

namespace Game.Tests.Foundation;

public sealed class QuadTreeTests
{
    private static readonly Rect LowerLeft = new(4, 4, 2, 2);
    private static readonly Rect UpperRight = new(90, 90, 2, 2);

    private readonly QuadTree<Body> tree = new();

    public QuadTreeTests() => tree.Initialize(3, new Rect(0, 0, 100, 100));

    [Fact]
    public void A_query_finds_the_objects_of_its_quadrants_where_they_were_last_sorted()
    {
        var walker = new Body(LowerLeft);
        var sitter = new Body(UpperRight);
        tree.Insert(walker);
        tree.Insert(walker);
        tree.Insert(sitter);

        walker.Bounds = UpperRight;
        Assert.Equal([walker], tree.Get(LowerLeft));

        tree.Update();
        Assert.Empty(tree.Get(LowerLeft));
        Assert.Equal([walker, sitter], tree.Get(UpperRight));

        tree.Remove(walker);
        Assert.Equal([sitter], tree.GetAllObjects());
    }

    [Fact]
    public void An_object_across_both_midlines_spreads_to_every_quadrant_only_when_the_node_is_split_for_it()
    {
        tree.Insert(new Body(new Rect(48, 48, 4, 4)));
        Assert.Single(tree.GetAllObjects());

        tree.Update();
        Assert.Equal(4, tree.GetAllObjects().Length);
        Assert.Single(tree.Get(new Rect(0, 0, 100, 100)));
    }

    // The body sinks to the depth limit in the lower-right quarter; a query is answered by the nodes on its own path,
    // so it finds the body only where the quarters were halved as the body's path has them.
    [Theory]
    [InlineData(55, 10, true)]
    [InlineData(80, 10, false)]
    [InlineData(55, 40, false)]
    [InlineData(20, 10, false)]
    public void A_query_reaches_a_body_through_the_halves_of_the_halves(float x, float y, bool found)
    {
        var body = new Body(new Rect(60, 10, 1, 1));
        tree.Insert(body);

        Assert.Equal(found, tree.Get(new Rect(x, y, 1, 1)).Contains(body));
    }

    [Fact]
    public void An_odd_width_is_halved_to_whole_units()
    {
        var odd = new QuadTree<Body>();
        odd.Initialize(2, new Rect(0, 0, 101, 101));
        var body = new Body(new Rect(74.5f, 10, 0, 1));
        odd.Insert(body);

        // The lower-right quarter starts at 50 and is 50 wide: its middle, at 75, is within reach of the body, which
        // therefore lies on both sides of it, and a query right of the middle meets it.
        Assert.Contains(body, odd.Get(new Rect(90, 10, 1, 1)));
    }

    private sealed class Body(Rect bounds) : IQuadTreeObject
    {
        public Rect Bounds { get; set; } = bounds;

        public Rect GetBounds() => Bounds;
    }
}
