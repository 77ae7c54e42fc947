/*
 * Names the virtual scroll for facility rows and adds nothing to it.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Citadel;

public sealed class FacilityScrollView : VirtualScroll<FacilityScrollInfo>;
