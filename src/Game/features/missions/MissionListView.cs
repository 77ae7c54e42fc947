/*
 * Scroll list of missions; its behaviour comes from VirtualScroll.
 */
using Modules.UI;

namespace Orbelin.Client.Feature.Mission;

public sealed class MissionListView : VirtualScroll<MissionListInfo>;
