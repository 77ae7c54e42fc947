namespace Modules.TagTect;

/// <summary>Holds back the reading of a ruby tag until all of its base text shows.</summary>
public class RubyTagText : TagText
{
    public static bool IsRubyTag(Info info) => info.Tag is "ruby" or "r";

    protected override Info[] EditTextInfos(Info[] infos) =>
    [
        .. infos.Select((info, index) =>
            HasReading(info) && IsBaseCut(infos.Skip(index)) ? info with { Text = $"<{info.Tag}=>" } : info),
    ];

    private static bool HasReading(Info info) =>
        info is { Type: ContentType.Tag, Param.Length: > 0 } && IsRubyTag(info);

    private bool IsBaseCut(IEnumerable<Info> fromRubyTag)
    {
        var shown = fromRubyTag
            .TakeWhile(info => info.Type != ContentType.CloseTag || !IsRubyTag(info))
            .FirstOrDefault(info => info.Type == ContentType.Text);
        return shown != null && shown.Text.Length < ParsedInfos[shown.Identifier].Text.Length;
    }
}
