namespace Modules.PatternTexture;

/// <summary>One picture of a pattern texture: a grid of block ids, row by row from the bottom.</summary>
public sealed record PatternData(
    string TextureName,
    string Guid,
    ulong LastUpdate,
    int Width,
    int Height,
    int XBlock,
    int YBlock,
    ushort[] BlockIds);
