using Extensions;

namespace Modules.QuadTree;

/// <summary>A spatial index whose objects sink, quadrant by quadrant, to the depth limit.</summary>
public sealed class QuadTree<T>
    where T : IQuadTreeObject
{
    private const int NoQuadrant = -1;
    private const int LowerRight = 0;
    private const int LowerLeft = 1;
    private const int UpperLeft = 2;
    private const int UpperRight = 3;
    private const int SlotCount = 4;
    private const float Margin = 1;

    private int level;
    private Rect bounds;
    private readonly List<T> objects = [];

    // The four slots are filled together by Split and emptied together by Clear.
    private readonly QuadTree<T>?[] nodes = new QuadTree<T>?[SlotCount];
    private int maxLevel;

    private bool HasChildren => nodes[0] is not null;

    private IEnumerable<QuadTree<T>> Children => nodes.OfType<QuadTree<T>>();

    public void Initialize(int maxLevel, Rect bounds)
    {
        this.maxLevel = maxLevel;
        this.bounds = bounds;
        Split();
    }

    public void Insert(T instance)
    {
        if (Contains(instance))
        {
            return;
        }

        if (ChildrenAt(GetIndexes(instance.GetBounds())).FirstOrDefault() is { } child)
        {
            child.Insert(instance);
            return;
        }

        objects.Add(instance);
        if (level < maxLevel)
        {
            Redistribute();
        }
    }

    public void Remove(T instance)
    {
        objects.Remove(instance);
        Children.ForEach(node => node.Remove(instance));
    }

    public bool Contains(T instance) => objects.Contains(instance) || Children.Any(node => node.Contains(instance));

    /// <summary>The objects of every node that the rectangle reaches, whether or not they touch it.</summary>
    public T[] Get(Rect rect) => [.. Retrieve([], rect)];

    /// <summary>An object that lies in several nodes is listed once for each.</summary>
    public T[] GetAllObjects() => [.. objects, .. Children.SelectMany(node => node.GetAllObjects())];

    public void Clear()
    {
        objects.Clear();
        Children.ForEach(node => node.Clear());
        Array.Clear(nodes);
    }

    /// <summary>Sorts every object in again, after they have moved.</summary>
    public void Update()
    {
        var all = GetAllObjects();
        Clear();
        all.ForEach(Insert);
    }

    public void DrawDebug()
    {
        if (level == 0 || objects.Count > 0)
        {
            bounds.DrawGizmos();
        }

        Children.ForEach(node => node.DrawDebug());
    }

    private void Redistribute()
    {
        if (!HasChildren)
        {
            Split();
        }

        foreach (var instance in objects.ToArray())
        {
            foreach (var child in ChildrenAt(GetIndexes(instance.GetBounds())))
            {
                child.Insert(instance);
                objects.Remove(instance);
            }
        }
    }

    private void Split()
    {
        var (x, y) = ((int)bounds.X, (int)bounds.Y);
        var (width, height) = ((int)(bounds.Width / 2), (int)(bounds.Height / 2));
        nodes[LowerRight] = Child(x + width, y);
        nodes[LowerLeft] = Child(x, y);
        nodes[UpperLeft] = Child(x, y + height);
        nodes[UpperRight] = Child(x + width, y + height);

        QuadTree<T> Child(int left, int bottom) =>
            new() { level = level + 1, maxLevel = maxLevel, bounds = new Rect(left, bottom, width, height) };
    }

    private List<T> Retrieve(List<T> list, Rect rect)
    {
        foreach (var index in GetIndexes(rect))
        {
            if (index != NoQuadrant && HasChildren)
            {
                nodes[index]!.Retrieve(list, rect);
            }

            foreach (var instance in objects)
            {
                if (!list.Contains(instance))
                {
                    list.Add(instance);
                }
            }
        }

        return list;
    }

    private IEnumerable<QuadTree<T>> ChildrenAt(int[] indexes) =>
        indexes.Where(index => index != NoQuadrant && HasChildren).Select(index => nodes[index]!);

    private int[] GetIndexes(Rect rect)
    {
        var middleX = bounds.X + bounds.Width / 2;
        if (rect.X + rect.Width + Margin >= middleX && rect.X - Margin <= middleX)
        {
            return ByHeight(
                rect, [UpperLeft, UpperRight], [LowerRight, LowerLeft], [LowerRight, LowerLeft, UpperLeft, UpperRight]);
        }

        if (rect.X + Margin >= middleX)
        {
            return ByHeight(rect, [UpperRight], [LowerRight], [UpperRight, LowerRight]);
        }

        return rect.X - rect.Width <= middleX
            ? ByHeight(rect, [UpperLeft], [LowerLeft], [UpperLeft, LowerLeft])
            : [NoQuadrant];
    }

    private int[] ByHeight(Rect rect, int[] top, int[] bottom, int[] both)
    {
        var middleY = bounds.Y + bounds.Height / 2;
        if (rect.Y + rect.Height + Margin >= middleY && rect.Y + Margin <= middleY)
        {
            return both;
        }

        if (rect.Y >= middleY)
        {
            return top;
        }

        return rect.Y - rect.Height <= middleY ? bottom : [];
    }
}
