/*
 * Holds which piece is being given out and who wears it, and links the grid to the window. A tap
 * goes out through RequestEquip; once the player has agreed, SetEquipCharacter writes the new
 * wearer and reports the change.
 */
using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipCharacterSelectWindow
{
    public sealed class WindowViewModel : ViewModel
    {
        /// <summary>
        /// Both subjects are made when first asked for, so an event raised before that has no
        /// listener and is dropped.
        /// </summary>
        private Subject<ulong>? onRequestEquip;
        private Subject<Unit>? onEquipedChange;

        public ulong UserEquipmentId { get; private set; }

        public ulong? EquipedUserCharacterId { get; private set; }

        internal UserEquipmentData? Equipment => UserEquipmentModel.Instance.GetEquipment(UserEquipmentId);

        /// <summary>Sends the unique id of the character who was tapped.</summary>
        public Observable<ulong> OnRequestEquipAsObservable() => onRequestEquip ??= new();

        public Observable<Unit> OnEquipedChangeAsObservable() => onEquipedChange ??= new();

        public void Setup(ulong userEquipmentId)
        {
            // Comes first, because Equipment looks the piece up by this id.
            UserEquipmentId = userEquipmentId;
            EquipedUserCharacterId = Equipment!.GetWearer()?.UniqueId;
        }

        public void RequestEquip(ulong userCharacterId) => onRequestEquip?.OnNext(userCharacterId);

        public void SetEquipCharacter(ulong? userCharacterId)
        {
            // Wearer and model are written before the event, so listeners read the new state; null
            // takes the piece off.
            EquipedUserCharacterId = userCharacterId;
            Equipment?.Equip(userCharacterId);
            onEquipedChange?.OnNext(Unit.Default);
        }
    }
}
