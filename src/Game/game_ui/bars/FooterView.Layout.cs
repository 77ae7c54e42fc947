/*
 * Builds the footer's widgets and fills the fields that the other half of the class relies on,
 * assigning each one inside the expression that places it. Initialize needs them all to be set.
 */
using Constants;
using Modules.Animation;
using Modules.UI.Focus;

namespace Orbelin.Client.Feature;

public sealed partial class FooterView
{
    /// <summary>
    /// The buttons stand in the order of MainScenes.All. A new one also needs a click handler in
    /// Initialize and a case in ButtonOf.
    /// </summary>
    public static readonly Template<FooterView> Template = new(footer =>
        Skin.Footer(
                footer.homeButton = Focusable(Skin.FooterButton(Scenes.Home)),
                footer.questButton = Focusable(Skin.FooterButton(Scenes.Quest)),
                footer.citadelButton = Focusable(Skin.FooterButton(Scenes.Citadel, footer.citadelBadge = Skin.Badge())),
                footer.equipmentButton = Focusable(Skin.FooterButton(Scenes.Equipment)),
                footer.craftButton = Focusable(Skin.FooterButton(Scenes.Craft)),
                footer.gachaButton = Focusable(Skin.FooterButton(Scenes.Gacha)),
                footer.shopButton = Focusable(Skin.FooterButton(Scenes.Shop, footer.shopBadge = Skin.Badge())))
            .With(footer.animationPlayer = Sliding()));

    /// <summary>
    /// FocusIdOf expects this component on whichever button it is asked for.
    /// </summary>
    private static UIButton Focusable(UIButton button) => button.With(new FocusTarget());

    // Coming in is last, because a player that is stopped halfway leaves the end of its last clip.
    private static AnimationPlayer Sliding()
    {
        // The bar starts lower by its own height plus a gap, and going out is the same clip
        // reversed.
        var slide = new AnimationClip(InAnimation).SlideIn(0.25f, y: -(Skin.FooterHeight + Gap.Large));
        return new AnimationPlayer(slide.Reversed(OutAnimation), slide);
    }
}
