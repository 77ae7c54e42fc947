/*
 * Carries just the id, from which the cell looks up the character.
 */
namespace Orbelin.Client.Module.Window.PartyOrganize;

public sealed record PartyOrganizeScrollData(ulong UserCharacterUniqueId);
