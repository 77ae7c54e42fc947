using Modules.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipCharacterGridScrollItemView
    : GridElementScrollItem<EquipCharacterScrollData, EquipCharacterGridScrollElementView>
{
    public static readonly Template<EquipCharacterGridScrollItemView> Template = new(row =>
        Skin.GridRow(row, EquipCharacterGridScrollElementView.Template, EquipCharacterGridScrollElementView.Height));

    protected override void OnCreateElement(EquipCharacterGridScrollElementView element) => element.Initialize();
}
