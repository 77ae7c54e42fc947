/*
 * Scroll list of gifts; its behaviour comes from VirtualScroll.
 */
using Modules.UI;

namespace Orbelin.Client.Feature.GiftBox;

public sealed class GiftBoxScrollView : VirtualScroll<GiftBoxScrollInfo>;
