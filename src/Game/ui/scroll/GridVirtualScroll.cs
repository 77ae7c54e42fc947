namespace Modules.UI;

/// <summary>A recycling list of rows of contents. Indexes, as in <c>ScrollToItem</c>, count rows.</summary>
public abstract class GridVirtualScroll<T> : VirtualScroll<GridVirtualScroll<T>.GridElement>
{
    /// <summary>Contents to a row.</summary>
    public int GridLineElementCount { get; set; }

    public void SetLineElementCount(int count) => GridLineElementCount = count;

    public void SetContents(IEnumerable<T> contents) => base.SetContents(BuildElements(contents));

    /// <summary>The contents end at the first null.</summary>
    protected virtual GridElement[] BuildElements(IEnumerable<T> contents)
    {
        var count = Math.Max(1, GridLineElementCount);
        var rows = contents.TakeWhile(content => content is not null).Chunk(count);
        return [.. rows.Select((row, index) => new GridElement(index * count, row))];
    }

    /// <summary>One row.</summary>
    public sealed class GridElement(int startIndex, T[] elements)
    {
        /// <summary>The index of its first content among all.</summary>
        public int StartIndex { get; } = startIndex;

        public IReadOnlyList<T> Elements { get; } = [.. elements];
    }
}
