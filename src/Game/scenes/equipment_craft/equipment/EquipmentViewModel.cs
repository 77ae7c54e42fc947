using Modules.View;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Equipment;

/// <summary>The list writes the selection, and the detail panel follows it.</summary>
public sealed class EquipmentViewModel : ViewModel
{
    private Subject<ulong>? onUpgradeEquipment;
    private Subject<ulong?>? onSelectionChanged;

    public ulong? SelectionUserEquipmentId { get; set; }

    /// <summary>Selections are dropped meanwhile, so that the panel and the list never disagree.</summary>
    public bool IsDetailLoading { get; set; }

    public Observable<ulong?> OnSelectionChangedAsObservable() => onSelectionChanged ??= new();

    /// <summary>Sends the unique id after every attempt, successful or not.</summary>
    public Observable<ulong> OnUpgradeEquipmentAsObservable() => onUpgradeEquipment ??= new();

    public void SetSelection(ulong? userEquipmentId)
    {
        if (!IsDetailLoading)
        {
            SelectionUserEquipmentId = userEquipmentId;
            onSelectionChanged?.OnNext(userEquipmentId);
        }
    }

    public UserEquipmentModel.UpgradeResultInfo? TryUpgradeEquipment(ulong userEquipmentId) =>
        UserEquipmentModel.Instance.Upgrade(userEquipmentId);

    public void NotifyUpgradeEquipment(ulong userEquipmentId) => onUpgradeEquipment?.OnNext(userEquipmentId);
}
