/*
 * Sets the icon beside the name, level and description; levelRoot is the whole tag around
 * levelText, so that level 0 leaves no empty tag behind.
 */
namespace Orbelin.Client.Scene.Citadel;

public sealed partial class FacilityInfoView
{
    public static readonly Template<FacilityInfoView> Template = new(view =>
        Skin.Row(
            view.iconImage = Skin.Icon(144),
            Skin.Column(
                    Skin.Row(
                        view.nameText = Skin.Heading(),
                        view.levelRoot = Skin.Tag(view.levelText = Skin.Note()).Owner),
                    view.descriptionText = Skin.Note())
                .Spaced(Gap.None).Share()));
}
