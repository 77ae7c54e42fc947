namespace Modules.TagTect;

/// <summary>Holds back the reading of a ruby tag until all of its base text shows.</summary>
public class RubyTagText : TagText
{
    public static bool IsRubyTag(Info info) => info.Tag is "ruby" or "r";

    // Every ruby tag with a base text is written anew, with its reading or with an empty one. The tags are those of
    // the parse, so each call writes them again for its own length. A piece that fails is logged and left as it was;
    // the others are still written.
    protected override Info[] EditTextInfos(Info[] infos)
    {
        for (var index = 0; index < infos.Length; index++)
        {
            try
            {
                Edit(infos, index);
            }
            catch (Exception exception)
            {
                Debug.LogException(exception);
            }
        }

        return infos;
    }

    private void Edit(Info[] infos, int index)
    {
        var info = infos[index];
        if (HasReading(info) && FindBase(infos.Skip(index)) is { } shown && Full(shown).Length > 0)
        {
            info.Text = $"<{info.Tag}={(shown.Text.Length == Full(shown).Length ? info.Param : "")}>";
        }
    }

    private static bool HasReading(Info info) =>
        info is { Type: ContentType.Tag, Param.Length: > 0 } && IsRubyTag(info);

    private static Info? FindBase(IEnumerable<Info> fromRubyTag) => fromRubyTag
        .TakeWhile(info => info.Type != ContentType.CloseTag || !IsRubyTag(info))
        .FirstOrDefault(info => info.Type == ContentType.Text);

    // The run as parsed, at full length.
    private string Full(Info shown) => parsedInfos.First(info => info.Identifier == shown.Identifier).Text;
}
