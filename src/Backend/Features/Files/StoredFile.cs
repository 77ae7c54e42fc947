namespace Backend.Features;

/// <summary>
/// A player's file as it was when its download began. A file that is replaced is given a new row, so a download
/// that finds its row gone knows that the file changed under it.
/// </summary>
internal sealed record StoredFile(long RowId, long Length);
