/*
 * Stacks the weapon, armor and artifact slots and passes each call on to all three. Setup is for
 * owned characters and also wires the presses. Prepare runs without it for a catalogue character,
 * and the slots then show as empty.
 */
using Extensions;
using Orbelin.Client.Data;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.Window.CharacterDetail;

/// <summary>A character's three equipment slots.</summary>
public sealed class EquipmentTabView : Component
{
    public static readonly Template<EquipmentTabView> Template = new(view => Skin.Column(
            view.weaponView = EquipmentTabItemView.For(EquipmentType.Weapon).Create(),
            view.armorView = EquipmentTabItemView.For(EquipmentType.Armor).Create(),
            view.artifactView = EquipmentTabItemView.For(EquipmentType.Artifact).Create())
        .Padded(Gap.Small));

    private EquipmentTabItemView weaponView = null!;
    private EquipmentTabItemView armorView = null!;
    private EquipmentTabItemView artifactView = null!;

    /// <summary>
    /// Built from the fields on each read, so it is usable only once the template has filled them.
    /// </summary>
    private EquipmentTabItemView[] Slots => [weaponView, armorView, artifactView];

    public void Initialize() => Slots.ForEach(slot => slot.Initialize());

    public void Setup(UserCharacterData character)
    {
        Initialize();
        Slots.ForEach(slot => slot.Setup(character));
    }

    /// <summary>
    /// The slots load side by side, and the task ends when the slowest is done.
    /// </summary>
    public Task Prepare() => Task.WhenAll(Slots.Select(slot => slot.Prepare()));
}
