using Constants;
using Modules.Animation;
using Modules.TextData;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Craft;

public sealed partial class CraftAnimationView
{
    private const float RevealTime = 1.7f;

    public static readonly Template<CraftAnimationView> Template = new(view =>
    {
        var smithy = new Smithy();
        (view.anvilImage, view.anvilSprite, view.runeanvilSprite) = (smithy.Anvil, ForgeArt.Anvil, ForgeArt.RuneAnvil);
        var product = view.Product().At(0, 160);
        var stars = ForgeArt.Stars(56, Palette.Lamplight, Color.White).At(0, 160);
        var embers = Skin.Embers(new Vector2(320, 240), rate: 8, lifetime: (1.5f, 3));
        var caption = Skin.Plate(Skin.Heading(TextData.Craft.Crafting)).Floating(Anchor.Top, y: -Gap.Huge).Inactive();

        var clip = smithy.Strike(new AnimationClip("Craft"), Sounds.SeIds.craft_create, 0.45f, 0.85f, 1.25f)
            .On(caption).ActiveBetween(0, RevealTime)
            .On(product).Scale((0, 1), (0.2f, 0, Ease.InBack), (RevealTime, 0), (RevealTime + 0.35f, 1, Ease.OutBack))
            .On(stars).Particles(RevealTime)
            .Lasting(RevealTime + 0.6f);
        return Skin.Stack(smithy.Root.At(0, -228), embers, product, stars, caption)
            .Sized(480, 816).With(view.animationPlayer = new AnimationPlayer(clip));
    });

    private EngineObject Product()
    {
        var hover = new AnimationClip("Hover").Y((0, 0), (1.5f, 12, Ease.InOutSine), (3, 0, Ease.InOutSine)).Looping();
        return Skin.Stack(
            ForgeArt.Rays(560, Palette.Lamplight),
            ProductRoot = Skin.Stack().Sized(224, 224).With(new Animator { Controller = [hover] }));
    }
}
