/*
 * Builds one chest template per rarity out of pictures, animations and particles. The closed and
 * the open chest share the root that ChestView shakes, while the twinkles sit in a stack beside it
 * and stay still when the chest rattles. The open chest starts inactive, and ShowOpen swaps the
 * two.
 */
using Constants;

namespace Orbelin.Client.Module.UI;

public sealed partial class ChestView
{
    internal const float Size = 480;

    public static readonly Template<ChestView> Common = Of(Rarity.Common);
    public static readonly Template<ChestView> Rare = Of(Rarity.Rare);
    public static readonly Template<ChestView> Epic = Of(Rarity.Epic);
    public static readonly Template<ChestView> Legendary = Of(Rarity.Legendary);

    /// <summary>A chest's picture alone, for a rarity from Common to Legendary.</summary>
    internal static Sprite? SpriteOf(Rarity rarity, bool open = false) =>
        SkinArt.Sprite("Chests", $"{(open ? "open" : "closed")}_{(int)rarity}");

    /// <summary>
    /// The builder fills the four root fields that ChestView switches and shakes.
    /// </summary>
    private static Template<ChestView> Of(Rarity rarity) => new($"{rarity}Chest", chest =>
        Skin.Stack(
                chest.shakeRoot = Skin.Stack(
                    chest.closeRoot = Skin.Icon(SpriteOf(rarity), Size).Owner,
                    chest.openRoot = Opened(rarity).Inactive()),
                chest.fxStarRoot = Skin.Stack(Twinkles(rarity)))
            .Fixed(Size, Size));

    /// <summary>It bursts open whenever it is shown.</summary>
    private static EngineObject Opened(Rarity rarity)
    {
        // Common takes the lamplight colour outright, with a Lerp of 1; the others move only 30
        // percent of the way from their own colour towards it.
        var light = Color.Lerp(Palette.Of(rarity), Palette.Lamplight, rarity == Rarity.Common ? 1 : 0.3f);
        // At 2.2 times 480 the rays are 1056 across, so they reach well beyond the chest's own
        // square.
        var rays = Skin.Icon(SkinArt.Sprite("Chests", "rays"), 2.2f * Size).Colored(light);
        // The endless turn is on the rays and the opening growth on the stack around them, so the
        // two animations run on different objects.
        var beams = Skin.Stack(rays.With(Playing(new AnimationClip("Turn").Rotation((0, 0), (24, -360)).Looping())));
        var body = Skin.Icon(SpriteOf(rarity, open: true), Size);
        var flash = Skin.Glow(2 * Size);
        // The body starts squashed to 0.85 of its height, overshoots to 1.1 and settles at 1,
        // while the beams grow and the flash fades. The burst grows with the rarity's number: a 2
        // gives 24 + 24 = 48 sparks.
        return Skin.Stack(beams, body, flash, Burst(light, count: 24 + 12 * (int)rarity))
            .With(Playing(new AnimationClip("Open")
                .On(beams).Scale((0, 0), (0.5f, 1, Ease.OutCubic))
                .On(body).ScaleY((0, 0.85f), (0.12f, 1.1f), (0.35f, 1, Ease.OutBack))
                .On(flash).Alpha((0, 1), (0.6f, 0)).Scale((0, 0.5f), (0.6f, 1.5f, Ease.OutCubic))));
    }

    private static Animator Playing(AnimationClip clip) => new() { Controller = [clip] };

    private static ParticleSystem Burst(Color light, int count) => new()
    {
        Duration = 0.1f,
        Bursts = [count],
        Area = new Vector2(200, 20),
        Direction = (30, 150),
        Speed = (500, 1300),
        Drag = 2,
        Gravity = 600,
        Lifetime = (0.8f, 1.5f),
        Size = (32, 80),
        Spin = (-180, 180),
        Colors = [light, Color.White],
        Sprite = SkinArt.Picture("spark")!,
    };

    /// <summary>
    /// The rate follows the rarity's number, so a 3 gives a rate of 6. Each spark grows from
    /// nothing and shrinks back to nothing, which keeps it from popping in or out.
    /// </summary>
    private static ParticleSystem Twinkles(Rarity rarity) => new()
    {
        Loop = true,
        Rate = 2 * (int)rarity,
        Area = new Vector2(420, 320),
        Direction = 90,
        Speed = (10, 40),
        Lifetime = (0.8f, 1.4f),
        Size = (32, 72),
        SizeOverLife = [(0, 0), (0.3f, 1), (1, 0)],
        Colors = [Palette.Of(rarity), Color.White],
        Sprite = SkinArt.Picture("spark")!,
    };
}
