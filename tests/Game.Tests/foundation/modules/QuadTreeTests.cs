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

    private sealed class Body(Rect bounds) : IQuadTreeObject
    {
        public Rect Bounds { get; set; } = bounds;

        public Rect GetBounds() => Bounds;
    }
}
