/*
 * Fixes the virtual grid's content type to RewardDropData, adding no behaviour.
 */
using Modules.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed class RewardDropGridScrollView : GridVirtualScroll<RewardDropData>;
