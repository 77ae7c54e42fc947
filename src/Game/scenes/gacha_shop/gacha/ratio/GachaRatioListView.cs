/*
 * Closes the generic virtual scroll over GachaRatioInfo and adds no behaviour.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Gacha;

public sealed class GachaRatioListView : VirtualScroll<GachaRatioInfo>;
