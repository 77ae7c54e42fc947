using Modules.View;
using Orbelin.Client.Data;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Equipment;

public sealed partial class EquipCharacterSelectWindow
{
    public sealed class WindowViewModel : ViewModel
    {
        private readonly Subject<ulong> onRequestEquip = new();
        private readonly Subject<Unit> onEquipedChange = new();

        public ulong UserEquipmentId { get; private set; }

        public ulong? EquipedUserCharacterId { get; private set; }

        internal UserEquipmentData? Equipment => UserEquipmentModel.Instance.GetEquipment(UserEquipmentId);

        /// <summary>Sends the unique id of the character who was tapped.</summary>
        public Observable<ulong> OnRequestEquipAsObservable() => onRequestEquip;

        public Observable<Unit> OnEquipedChangeAsObservable() => onEquipedChange;

        public void Setup(ulong userEquipmentId)
        {
            UserEquipmentId = userEquipmentId;
            EquipedUserCharacterId = Equipment!.GetWearer()?.UniqueId;
        }

        public void RequestEquip(ulong userCharacterId) => onRequestEquip.OnNext(userCharacterId);

        public void SetEquipCharacter(ulong? userCharacterId)
        {
            EquipedUserCharacterId = userCharacterId;
            Equipment?.Equip(userCharacterId);
            onEquipedChange.OnNext(Unit.Default);
        }
    }
}
