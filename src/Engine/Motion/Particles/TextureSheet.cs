namespace Engine;

/// <summary>What particles flip through: a grid of tiles from the top left, or sprites of one texture.</summary>
public sealed class TextureSheet
{
    public int TilesX { get; init; } = 1;

    public int TilesY { get; init; } = 1;

    /// <summary>With any, the grid is not used.</summary>
    public IReadOnlyList<Sprite> Sprites { get; init; } = [];

    /// <summary>Keeps each particle to one row of the grid.</summary>
    public bool IsSingleRow { get; init; }

    /// <summary>That row; without it, each particle draws its own.</summary>
    public int? RowIndex { get; init; }

    public FrameCurve StartFrame { get; init; }

    public FrameCurve FrameOverTime { get; init; } = FrameCurve.Of((0, 0), (1, 1));

    public int CycleCount { get; init; } = 1;

    public int FrameCount => Sprites.Count > 0 ? Sprites.Count : TilesX * TilesY;
}
