/*
 * Carries the shop id from which a row looks up its product.
 */
namespace Orbelin.Client.Scene.Shop;

public sealed record ShopListInfo(uint shopId);
