/*
 * Describes a picture as a rectangle of a texture, and stores it in binary form. A sprite can be
 * written with its texture, or without it where an atlas stores shared textures once and passes
 * the right one to Read. Both ways share the same code for the remaining fields.
 */
namespace Engine;

/// <summary>A named texture, or a rectangle of one, with the border that nine-slicing keeps from stretching.</summary>
public sealed class Sprite(Texture texture) : IAsset<Sprite>
{
    public string Name { get; init; } = "";

    public Texture Texture => texture;

    /// <summary>In the texture's units, from its bottom left.</summary>
    public Rect Rect { get; init; } = new(Vector2.Zero, texture.Size);

    public Insets Border { get; init; }

    /// <summary>
    /// For a texture of 200 x 100 units, a Rect at (50, 25) sized 100 x 50 gives a Uv at (0.25,
    /// 0.25) sized 0.5 x 0.5.
    /// </summary>
    public Vector2 Size => Rect.Size;

    /// <summary><see cref="Rect"/> in texture coordinates.</summary>
    public Rect Uv => new(Rect.Min / texture.Size, Rect.Size / texture.Size);

    public static Sprite Read(BinaryReader reader) => Read(reader, Texture.Read(reader));

    public void Write(BinaryWriter writer)
    {
        texture.Write(writer);
        WriteWithoutTexture(writer);
    }

    /// <summary>
    /// A shallow copy, which shares the texture.
    /// </summary>
    public Sprite Copy() => (Sprite)MemberwiseClone();

    public override string ToString() => Name;

    internal static Sprite Read(BinaryReader reader, Texture texture) => new(texture)
    {
        Name = reader.ReadString(),
        Rect = new Rect(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
        Border = new Insets(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
    };

    internal void WriteWithoutTexture(BinaryWriter writer)
    {
        writer.Write(Name);
        // Read takes these in the same order, so change both together.
        float[] numbers =
            [Rect.X, Rect.Y, Rect.Width, Rect.Height, Border.Left, Border.Top, Border.Right, Border.Bottom];
        Array.ForEach(numbers, writer.Write);
    }
}
