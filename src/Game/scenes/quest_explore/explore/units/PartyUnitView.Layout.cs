/*
 * Builds a party member's card at a fixed 344 by 168, with the thumbnail beside the name and both
 * gauges, and lays status icons, shield and acting mark over them.
 */
namespace Orbelin.Client.Scene.Explore;

public sealed partial class PartyUnitView
{
    public const float Width = 344;

    /// <summary>
    /// With RaycastTarget off, the card's own image does not catch taps. The shield starts inactive
    /// here, whereas the acting mark is first switched off by PartyUnitView.Setup.
    /// </summary>
    public static readonly Template<PartyUnitView> Template = new(view =>
        Skin.Card(
                Skin.Row(
                        view.thumbnailView = Skin.Thumbnail(112),
                        Skin.Column(
                                view.nameText = Skin.Strong().OneLine(),
                                view.hpGauge = Skin.Gauge(Palette.Gain, view.hpText = Skin.Number()),
                                view.mpGauge = Skin.Gauge(Palette.Mana, view.mpText = Skin.Number()))
                            .Spaced(Gap.Small).Share())
                    .Spaced(Gap.Medium),
                view.statusIconRoot = Skin.Row().Spaced(Gap.None).Floating(Anchor.TopLeft, Gap.Small, Gap.Small),
                view.shieldObject = Skin.Icon(SkinArt.Sprite("Roles", "function_icon_shield"), IconSize.Small)
                    .Floating(Anchor.BottomLeft, 96, Gap.Small).Owner.Inactive(),
                view.actingMark = Skin.Selection())
            .Padded(Gap.Medium, Gap.Medium)
            .Configured(card => card.GetComponent<Image>()!.RaycastTarget = false)
            .Fixed(Width, 168));
}
