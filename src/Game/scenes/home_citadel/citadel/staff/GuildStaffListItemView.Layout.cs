/*
 * Builds the card of a staff member, with the portrait on the left and name, state, description
 * and button on the right. The lock text and the employed tag can share the top line because
 * ContentUpdate shows only one of them at a time. The notice badge sits inside the button, so
 * hiding the button hides it too.
 */
using Modules.TextData;

namespace Orbelin.Client.Scene.Citadel;

public sealed partial class GuildStaffListItemView
{
    public static readonly Template<GuildStaffListItemView> Template = new(item =>
        Skin.ListItem(176, Skin.Card(Skin.Row(
                Portrait(item.backgroundImage = Skin.Picture(), item.characterImage = Skin.Picture()).Fixed(144, 144),
                Skin.Column(
                        Skin.Row(
                            item.nameText = Skin.Heading().OneLine(),
                            item.lockText = Skin.Note().OneLine().Aligned(Anchor.Right).Share(),
                            item.unlockedObject = Skin.Tag(Skin.Note(TextData.Citadel.StaffEmployed), Palette.Gain)
                                .Owner),
                        Skin.Row(
                            item.descriptionText = Skin.Note().Share(),
                            item.unlockButton = Skin.Button(ButtonKind.Reward, TextData.Citadel.StaffEmploy).Compact()
                                .Containing(item.unlockNotice = Skin.Badge())))
                    .Spaced(Gap.Small).Share())
                .Spaced(Gap.Large))
            .Padded(new Insets(Gap.Medium, Gap.Small, Gap.Large, Gap.Small)).Centered()));

    /// <summary>
    /// Stretches the face over the background, so both always fill the same frame; the caller fixes
    /// its size.
    /// </summary>
    private static EngineObject Portrait(UIImage background, UIImage face) =>
        Skin.Framed(background.Containing(face.Stretched()));
}
