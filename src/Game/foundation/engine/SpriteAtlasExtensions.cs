namespace Extensions;

public static class SpriteAtlasExtensions
{
    public static IEnumerable<Sprite> GetAllSprites(this SpriteAtlas spriteAtlas) => spriteAtlas.GetSprites();

    /// <summary>The name that equals the text, else those that contain all of its words; case does not count.</summary>
    public static string[] GetListOfSprites(this SpriteAtlas spriteAtlas, string? match = null)
    {
        const StringComparison anyCase = StringComparison.OrdinalIgnoreCase;
        string[] names = [.. spriteAtlas.GetAllSprites().Select(sprite => sprite.Name)];
        var keywords = (match ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return Array.Find(names, name => name.Length > 0 && name.Equals(match, anyCase)) is { } exact
            ? [exact]
            : Array.FindAll(names, name => keywords.All(keyword => name.Contains(keyword, anyCase)));
    }
}
