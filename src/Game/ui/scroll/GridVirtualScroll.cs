namespace Modules.UI;

/// <summary>A recycling list of rows of contents. Indexes, as in <c>ScrollToItem</c>, count rows.</summary>
public abstract class GridVirtualScroll<T> : VirtualScroll<GridVirtualScroll<T>.GridElement>
{
    private int lineElementCount;

    /// <summary>Contents to a row.</summary>
    public int GridLineElementCount
    {
        get => lineElementCount;
        internal set => lineElementCount = value;
    }

    public void SetLineElementCount(int count) => GridLineElementCount = count;

    public void SetContents(IEnumerable<T> contents) => base.SetContents(BuildElements(contents));

    /// <summary>
    /// The contents end at the first null. A row is closed only when the next content comes, so with no count set the
    /// first row is empty and every content has a row of its own.
    /// </summary>
    public virtual GridElement[] BuildElements(IEnumerable<T> contents)
    {
        var all = contents.ToArray();
        var rows = new List<GridElement>();
        var row = new List<T>();
        var start = 0;
        for (var i = 0; i < all.Length; i++)
        {
            if (row.Count >= GridLineElementCount)
            {
                rows.Add(new GridElement(start, [.. row]));
                row.Clear();
                start = i;
            }

            if (all[i] is null)
            {
                break;
            }

            row.Add(all[i]);
        }

        if (row.Count > 0)
        {
            rows.Add(new GridElement(start, [.. row]));
        }

        return [.. rows];
    }

    /// <summary>One row.</summary>
    public sealed class GridElement(int startIndex, T[] elements)
    {
        /// <summary>The index of its first content among all.</summary>
        public int StartIndex { get; } = startIndex;

        public IReadOnlyList<T> Elements { get; } = [.. elements];
    }
}
