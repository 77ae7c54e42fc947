namespace Engine;

/// <summary>Graphics that are drawn in tree order, and the place of them all among the other groups.</summary>
internal sealed class DrawGroup
{
    /// <summary>None for a canvas that lies over the screen.</summary>
    public Camera? Camera { get; set; }

    public (int Camera, int Layer, int Order) Rank { get; set; }

    public bool TakesHits { get; set; }

    public List<DrawEntry> Entries { get; } = [];
}
