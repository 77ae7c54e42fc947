/*
 * Grid list of idle rewards; its behaviour comes from GridVirtualScroll.
 */
using Modules.UI;

namespace Orbelin.Client.Feature.LeaveReward;

public sealed class LeaveRewardGridListView : GridVirtualScroll<LeaveRewardListData>;
