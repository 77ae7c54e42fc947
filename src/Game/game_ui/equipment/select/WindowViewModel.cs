/*
 * Holds the state shared by the selection window, its list items and its detail pane. A click on
 * an item calls SetSelectionUserEquipment, which stores the id and then publishes it to the
 * subscribers.
 */
using Orbelin.Client.Data;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.Window.SelectEquipment;

/// <summary>Whose slot is being filled, what is in it, and what the player has picked.</summary>
public sealed class WindowViewModel
{
    private Subject<ulong?>? onSelectEquipment;

    public EquipmentType EquipmentType { get; set; }

    public ulong UserCharacterId { get; private set; }

    public ulong? CurrentEquipEquipmentId { get; private set; }

    public ulong? SelectionEquipmentUniqueId { get; private set; }

    /// <summary>
    /// The subject is made on first request, and a selection set before that reaches nobody. It
    /// does not replay, so a late subscriber must read SelectionEquipmentUniqueId itself.
    /// </summary>
    public Observable<ulong?> OnSelectEquipmentAsObservable() => onSelectEquipment ??= new();

    public void SetUserCharacterId(UserCharacterData character) => UserCharacterId = character.UniqueId;

    public void SetCurrentEquip(UserEquipmentData? equipment) => CurrentEquipEquipmentId = equipment?.UniqueId;

    public void SetSelectionUserEquipment(UserEquipmentData? equipment)
    {
        // Stored before publishing, because subscribers read this property back while they handle
        // the event.
        SelectionEquipmentUniqueId = equipment?.UniqueId;
        onSelectEquipment?.OnNext(SelectionEquipmentUniqueId);
    }
}
