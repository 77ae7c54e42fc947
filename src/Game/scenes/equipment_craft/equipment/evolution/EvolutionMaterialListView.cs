using Modules.UI;

namespace Orbelin.Client.Scene.Equipment;

public sealed class EvolutionMaterialListView : VirtualScroll<EvolutionMaterialListInfo>;
