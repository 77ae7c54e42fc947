/*
 * Fixes the grid scroll's content type to PartyOrganizeScrollData and adds nothing else.
 */
using Modules.UI;

namespace Orbelin.Client.Module.Window.PartyOrganize;

public sealed class PartyOrganizeGridScrollView : GridVirtualScroll<PartyOrganizeScrollData>;
