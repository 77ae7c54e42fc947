/*
 * Carries the member id of one grid cell, null for an empty one.
 */
namespace Orbelin.Client.Scene.Citadel;

public sealed record CharacterScrollData(ulong? UserCharacterUniqueId);
