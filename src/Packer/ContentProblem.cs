namespace Packer;

/// <summary>One thing wrong in a content file. <paramref name="Row"/> is the line that an editor shows.</summary>
public sealed record ContentProblem(string File, int? Row, string? Column, string Message)
{
    public override string ToString()
    {
        var row = Row is null ? "" : $", line {Row}";
        var column = Column is null ? "" : $", column {Column}";
        return $"{File}{row}{column}: {Message}";
    }
}
