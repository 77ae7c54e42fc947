using Constants;
using Modules.Animation;

namespace Orbelin.Client.Feature;

public sealed partial class FooterView
{
    public static readonly Template<FooterView> Template = new(footer =>
        Skin.Footer(
                footer.homeButton = Skin.FooterButton(Scenes.Home),
                footer.questButton = Skin.FooterButton(Scenes.Quest),
                footer.citadelButton = Skin.FooterButton(Scenes.Citadel, footer.citadelBadge = Skin.Badge()),
                footer.equipmentButton = Skin.FooterButton(Scenes.Equipment),
                footer.craftButton = Skin.FooterButton(Scenes.Craft),
                footer.gachaButton = Skin.FooterButton(Scenes.Gacha),
                footer.shopButton = Skin.FooterButton(Scenes.Shop, footer.shopBadge = Skin.Badge()))
            .With(footer.animationPlayer = Sliding()));

    // Coming in is last, because a player that is stopped halfway leaves the end of its last clip.
    private static AnimationPlayer Sliding()
    {
        var slide = new AnimationClip(InAnimation).SlideIn(0.25f, y: -(Skin.FooterHeight + Gap.Large));
        return new AnimationPlayer(slide.Reversed(OutAnimation), slide);
    }
}
