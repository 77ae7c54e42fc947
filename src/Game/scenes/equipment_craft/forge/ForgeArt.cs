namespace Orbelin.Client.Scene.Forge;

/// <summary>The pictures and lights of crafting, upgrading and evolving.</summary>
public static class ForgeArt
{
    public static Sprite? Anvil => Sprite("anvil");

    public static Sprite? RuneAnvil => Sprite("rune_anvil");

    public static Sprite? Sprite(string name) => SkinArt.Sprite("Forge", name);

    /// <summary>Rays that turn slowly behind something precious.</summary>
    public static EngineObject Rays(float size, Color color) => Skin.Stack(
            Skin.Picture(Sprite("rays")).Colored(color).Stretched().With(new Animator
            {
                Controller = [new AnimationClip("Turn").Rotation((0, 0), (24, -360)).Looping()],
            }))
        .Named("Rays").IgnoringLayout().Sized(size, size);

    /// <summary>One burst of stars in all directions, when a clip asks for it.</summary>
    public static ParticleSystem Stars(int count, params Color[] colors) => new()
    {
        Sprite = SkinArt.Picture("spark")!,
        PlayOnAwake = false,
        Duration = 0.1f,
        Bursts = [count],
        Speed = (300, 1100),
        Drag = 3,
        Gravity = 160,
        Lifetime = (0.6f, 1.1f),
        Size = (24, 64),
        Spin = (-180, 180),
        SizeOverLife = [(0, 1), (1, 0.3f, Ease.InQuad)],
        Colors = colors,
    };
}
