/*
 * Wraps one gift as the content of a list row.
 */
using Orbelin.Client.Data;

namespace Orbelin.Client.Feature.GiftBox;

public sealed record GiftBoxScrollInfo(GiftBoxData GiftBoxData);
