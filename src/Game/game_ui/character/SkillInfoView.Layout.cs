/*
 * Lays out one skill row, with the icon on the left and the wording beside it. Wording fills the
 * view's text fields as it builds. The cost and cooldown labels share bottomRoot, so the whole
 * line can be hidden at once.
 */
namespace Orbelin.Client.Module.Window.CharacterDetail;

public sealed partial class SkillInfoView
{
    public static readonly Template<SkillInfoView> Template = new(view => Skin.Card(
            Skin.Row(view.iconThumbnail = Skin.Thumbnail(IconSize.Huge), view.Wording().Share())
                .Aligned(Anchor.TopLeft))
        .Padded(Gap.Medium));

    private EngineObject Wording() => Skin.Column(
            Skin.Row(
                nameText = Skin.Strong().Share(),
                levelText = Skin.Number(TextSize.Note).Colored(Palette.Lamplight)),
            descriptionText = Skin.Text().OfSize(TextSize.Note),
            bottomRoot = Skin.Row(
                    useMpText = Skin.Note().OneLine().Colored(Palette.Mana),
                    coolTimeText = Skin.Note().OneLine())
                .Spaced(Gap.Large))
        .Spaced(4);
}
