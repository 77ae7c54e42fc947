using Modules.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EquipCharacterGridScrollView : GridVirtualScroll<EquipCharacterScrollData>;
