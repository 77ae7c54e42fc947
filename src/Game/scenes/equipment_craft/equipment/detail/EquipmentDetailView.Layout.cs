/*
 * Builds the panel's object tree and, inside the same expressions, fills the fields that the rest
 * of the view works with. The Template's factory calls the section methods from top to bottom, so
 * none of the setup methods may run before it has finished. The alternatives within a section,
 * such as portrait or empty icon, are all created here; which of them is seen is decided later,
 * when a piece is set up. The effects layer is added last and lies outside the layout, over the
 * panel.
 */
using Extensions;
using Modules.TextData;
using Modules.UI.Focus;
using Orbelin.Client.Module.Equipment;
using Orbelin.Client.Module.EquipmentStatus;
using Orbelin.Client.Module.UI;
using Orbelin.Client.Scene.Forge;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipmentDetailView
{
    /// <summary>
    /// The wearer's slot and the upgrade row both take the material thumbnail's size, so the two
    /// neighbouring sections stay equally high.
    /// </summary>
    private const float SlotSize = MaterialStripView.MaterialThumbnailSize;
    private const float RibbonHeight = 88;

    public static readonly Template<EquipmentDetailView> Template = new(view =>
    {
        view.equipSelectWindowTemplate = EquipCharacterSelectWindow.Template;
        view.equipmentEvolutionWindowTemplate = EquipmentEvolutionWindow.Template;
        return Skin.Panel(
            view.Summary(),
            Skin.Divider(),
            Skin.Split(
                Skin.Section(
                    TextData.Product.Status,
                    Skin.Well(view.statusView = EquipmentStatusView.Template.Create()).Padded(Gap.Small).Filling()),
                Skin.Section(TextData.Product.EquipmentEffect, view.effectView = EquipmentEffectView.Template.Create()))
                .Filling(),
            Skin.Split(view.Wearer().Share(2), view.Upgrading().Share(3)).Flexible(height: 0),
            view.Effects());
    });

    /// <summary>
    /// The column's least height matches the 192 of the thumbnail, and its rows have no gap between
    /// them.
    /// </summary>
    private EngineObject Summary() => Skin.Row(
            thumbnail = Skin.Thumbnail(192),
            Skin.Column(
                    Skin.Row(headerText = Skin.Heading().Share(), lockView = EquipmentLockView.Template.Create()),
                    Skin.Row(
                        rankView = EquipmentRankView.Template.Create(),
                        equipRoleView = EquipRoleView.Template.Create()),
                    evolutionProgressRoot = Skin.Row(
                        evolutionGauge = EvolutionGaugeView.Template.Create().Share(),
                        evolutionButton = Skin.Button(key: TextData.Equipment.EquipmentDetail_EvolutionButton)
                            .Compact()))
                .Spaced(Gap.None).Share().AtLeast(height: 192))
        .Spaced(Gap.Large);

    /// <summary>
    /// Icon and portrait share one slot, and SetEquipCharacter shows one or the other. The field is
    /// an array, so the icon is wrapped in one and handed to the slot through [0].
    /// </summary>
    private EngineObject Wearer() => Skin.Section(
        TextData.Window.SelectEquipment_Equiped,
        Skin.Row(
            Skin.Slot(
                SlotSize,
                (emptyEquipedObjects = [Skin.Icon(Glyph.Party, IconSize.Large).Colored(Palette.Disabled).Owner])[0],
                equipedThumbnail = Skin.Thumbnail().Stretched()),
            equipButton = Skin.Button(key: TextData.Equipment.EquipmentDetail_LabelEquip).AtLeast(200)
                .With(EquipButtonImage = new UIImage(), new FocusTarget { FocusId = EquipButtonFocusId })));

    /// <summary>
    /// Strip, cost, button, notice and ribbon share one row. At the highest grade the ribbon shows,
    /// without material records the notice, and otherwise the button, with the cost if there is
    /// one.
    /// </summary>
    private EngineObject Upgrading() => Skin.Section(
        TextData.Equipment.EquipmentDetail_LabelUpgradeMaterial,
        Skin.Row(
                materialStrip = MaterialStripView.Template.Create().Share(),
                Skin.Column(
                        upgradeCostRoot =
                            Skin.Amount(Skin.Icon(Glyph.Gold, IconSize.Small), upgradeCostText = Skin.Number()),
                        upgradeButton =
                            Skin.Button(ButtonKind.Positive, TextData.Equipment.EquipmentDetail_UpgradeButton))
                    .Spaced(Gap.Small),
                noUpgradeRoot = Skin.EmptyNotice(TextData.Equipment.EquipmentDetail_NoUpgrade).Owner,
                maxUpgradeRoot = MaxUpgradeRibbon())
            .Fixed(height: SlotSize));

    // As wide as the strip that it stands for and no wider: a long word shrinks rather than run over the frame.
    private static EngineObject MaxUpgradeRibbon()
    {
        // Splits the height left over evenly above and below: a slot of 160, for example, would
        // give (160 - 88) / 2 = 36 on each side.
        var margin = (SlotSize - RibbonHeight) / 2;
        return Skin.Ribbon(Skin.Heading(TextData.Equipment.EquipmentDetail_MaxUpgrade).OneLine())
            .IgnoringLayout().Stretched(0, margin, 0, margin);
    }

    /// <summary>
    /// The upgrade and evolution players are built once and replayed. The two result effects are
    /// only references to templates on this layer, from which PlayUpgradeEffect makes an instance
    /// for each success and deletes it afterwards.
    /// </summary>
    private EngineObject Effects()
    {
        var layer = Skin.Stack(
            upgradeAnimation = EquipmentEffects.Upgrade(),
            evolutionAnimation = EquipmentEffects.Evolution(evolutionThumbnail = Skin.Thumbnail()));
        upgradeSuccessAnimTemplate = new TemplateRef(EquipmentEffects.Success, layer);
        upgradeGreatSuccessAnimTemplate = new TemplateRef(EquipmentEffects.GreatSuccess, layer);
        return layer.Named("Effects").IgnoringLayout().Stretched(Gap.Small);
    }
}
