namespace Modules.TagTect;

/// <summary>Holds back the reading of a ruby tag until all of its base text shows.</summary>
public class RubyTagText : TagText
{
    public static bool IsRubyTag(Info info) => info.Tag is "ruby" or "r";

    // Every ruby tag with a base text is written anew, with its reading or with an empty one. A piece that fails is
    // logged and left as it was; the others are still written.
    protected override Info[] EditTextInfos(Info[] infos) => [.. infos.Select((_, index) => Edit(infos, index))];

    private Info Edit(Info[] infos, int index)
    {
        var info = infos[index];
        try
        {
            return HasReading(info) && FindBase(infos.Skip(index)) is { } shown
                ? info with { Text = $"<{info.Tag}={(IsWhole(shown) ? info.Param : "")}>" }
                : info;
        }
        catch (Exception exception)
        {
            Debug.LogException(exception);
            return info;
        }
    }

    private static bool HasReading(Info info) =>
        info is { Type: ContentType.Tag, Param.Length: > 0 } && IsRubyTag(info);

    private static Info? FindBase(IEnumerable<Info> fromRubyTag) => fromRubyTag
        .TakeWhile(info => info.Type != ContentType.CloseTag || !IsRubyTag(info))
        .FirstOrDefault(info => info.Type == ContentType.Text);

    private bool IsWhole(Info shown) => shown.Text.Length >= ParsedInfos[shown.Identifier].Text.Length;
}
