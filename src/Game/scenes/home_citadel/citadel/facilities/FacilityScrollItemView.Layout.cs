/*
 * Sets the facility's info beside a column of fixed width with the price and the button. costRoot
 * holds both the gold icon and the number, so they vanish together at the top level. The button
 * gets its caption later, from SetContent.
 */
namespace Orbelin.Client.Scene.Citadel;

public sealed partial class FacilityScrollItemView
{
    public static readonly Template<FacilityScrollItemView> Template = new(item =>
    {
        item.upgradeConfirmWindowTemplate = FacilityUpgradeConfirmWindow.Template;
        return Skin.ListItem(160, Skin.Card(Skin.Row(
                item.facilityInfoView = FacilityInfoView.Template.Create().Share(),
                Skin.Column(
                        item.costRoot = Skin.Amount(
                            Skin.Icon(Glyph.Gold, IconSize.Small),
                            item.costText = Skin.Number()),
                        item.upgradeButton = Skin.Button().Compact())
                    .Spaced(Gap.Small).Fixed(width: 224)))
            .Padded(new Insets(Gap.Medium, Gap.Small, Gap.Large, Gap.Small)));
    });
}
