using Orbelin.Client.Data;

namespace Orbelin.Client.Feature.Storage;

/// <summary>One cell of the storage: an item or an equipment, never both.</summary>
public sealed class StorageListData
{
    public StorageListData(UserItemData item) => UserItemData = item;

    public StorageListData(UserEquipmentData equipment) => UserEquipmentData = equipment;

    public UserItemData? UserItemData { get; }

    public UserEquipmentData? UserEquipmentData { get; }
}
