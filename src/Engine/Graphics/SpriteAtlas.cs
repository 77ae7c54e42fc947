namespace Engine;

/// <summary>
/// Sprites by name. They need not share a texture: the renderer gathers the small pictures in view by itself.
/// </summary>
public sealed class SpriteAtlas(IEnumerable<Sprite> sprites) : IAsset<SpriteAtlas>
{
    private readonly OrderedDictionary<string, Sprite> sprites =
        new(sprites.Select(sprite => KeyValuePair.Create(sprite.Name, sprite)));

    public string Name { get; init; } = "";

    /// <summary>Tells this loaded atlas from every other, whatever its name.</summary>
    public Guid InstanceId { get; } = Guid.NewGuid();

    public int Count => sprites.Count;

    public static SpriteAtlas Read(BinaryReader reader)
    {
        var name = reader.ReadString();
        var textures = reader.ReadList(() => Texture.Read(reader));
        var sprites = reader.ReadList(() => Sprite.Read(reader, textures[reader.ReadInt32()]));
        return new SpriteAtlas(sprites) { Name = name };
    }

    public void Write(BinaryWriter writer)
    {
        var textures = sprites.Values.Select(sprite => sprite.Texture).Distinct().ToList();
        writer.Write(Name);
        writer.WriteList(textures, texture => texture.Write(writer));
        writer.WriteList(sprites.Values, sprite =>
        {
            writer.Write(textures.IndexOf(sprite.Texture));
            sprite.WriteWithoutTexture(writer);
        });
    }

    /// <summary>A new copy at every request; null for an unknown name.</summary>
    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name)?.Copy();

    /// <summary>Copies of all, in the order in which they were given.</summary>
    public Sprite[] GetSprites() => [.. sprites.Values.Select(sprite => sprite.Copy())];
}
