namespace Extensions;

public static class LogUtility
{
    /// <summary>Hands a long text over in numbered pieces. Only the first carries the title.</summary>
    public static void ChunkLog(string logs, string title, Action<string>? outputCallback, int maxLine = 35)
    {
        if (outputCallback is null)
        {
            return;
        }

        var chunks = EnumerableExtensions.Chunk(logs.FixLineEnd().Split('\n'), maxLine).ToArray();
        foreach (var (index, lines) in chunks.Index())
        {
            var marker = chunks.Length == 1 ? "" : $" [{index + 1}/{chunks.Length}]";
            outputCallback($"{(index == 0 ? title : "")}{marker}\n{string.Join('\n', lines.AsEnumerable())}\n");
        }
    }
}
