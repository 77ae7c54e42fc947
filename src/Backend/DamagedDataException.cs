namespace Backend;

/// <summary>The database is damaged, and could not be moved aside to make room for another.</summary>
public sealed class DamagedDataException(string file, Exception cause)
    : IOException($"{file} is damaged, and could not be moved aside: {cause.Message}", cause)
{
    public string File { get; } = file;
}
