namespace Extensions;

public static class SpriteAtlasExtensions
{
    public static IEnumerable<Sprite> GetAllSprites(this SpriteAtlas spriteAtlas) => spriteAtlas.GetSprites();

    /// <summary>The name that equals the text, else those that contain all of its words; case does not count.</summary>
    public static string[] GetListOfSprites(this SpriteAtlas spriteAtlas, string? match)
    {
        string[] names = [.. spriteAtlas.GetAllSprites().Select(sprite => sprite.Name)];
        if (string.IsNullOrEmpty(match))
        {
            return names;
        }

        if (Array.Find(names, name => name.Length > 0 && name.Equals(match, StringComparison.OrdinalIgnoreCase))
            is { } exact)
        {
            return [exact];
        }

        var keywords = match.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(word => word.ToLowerInvariant());
        return Array.FindAll(names, name => keywords.All(name.ToLowerInvariant().Contains));
    }
}
