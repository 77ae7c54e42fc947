namespace Orbelin.Client;

/// <summary>The built-in pictures. A missing one is logged as an error, and is null.</summary>
public static class SkinArt
{
    /// <summary>The thumbnails' frames and stars.</summary>
    public static SpriteAtlas? Thumbnails => Atlas("Thumbnails");

    public static SpriteAtlas? Elements => Atlas("Elements");

    public static SpriteAtlas? Roles => Atlas("Roles");

    public static Sprite? ChipOn => Piece("chip_chosen");

    public static Sprite? ChipOff => Piece("chip");

    public static Sprite? SwitchOn => Piece("switch_on");

    public static Sprite? SwitchOff => Piece("switch_off");

    /// <summary>The folder of that name in content/art/builtin.</summary>
    public static SpriteAtlas? Atlas(string name) => Required(BuiltInResources.Load<SpriteAtlas>($"Art/{name}"), name);

    /// <summary>The file of that name in content/art/builtin.</summary>
    public static Sprite? Picture(string name) => Required(BuiltInResources.Load<Sprite>($"Art/{name}"), name);

    public static Sprite? Sprite(string atlas, string name) =>
        Atlas(atlas) is { } sprites ? Required(sprites.GetSprite(name), $"{atlas}/{name}") : null;

    public static Sprite? Of(Glyph glyph) => Sprite("Glyphs", glyph.ToString().ToLowerInvariant());

    internal static Sprite? Piece(string name) => Sprite("Skin", name);

    private static T? Required<T>(T? art, string name)
        where T : class
    {
        if (art is null)
        {
            Log.Error($"The built-in art {name} is missing.");
        }

        return art;
    }
}
