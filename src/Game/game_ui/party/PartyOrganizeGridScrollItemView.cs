/*
 * Fills one row of the candidate grid, passing content on to its cells.
 */
using Modules.UI;

namespace Orbelin.Client.Module.Window.PartyOrganize;

public sealed class PartyOrganizeGridScrollItemView
    : GridVirtualScrollItem<PartyOrganizeScrollData, PartyOrganizeGridScrollElementView>
{
    public static readonly Template<PartyOrganizeGridScrollItemView> Template = new(row =>
        Skin.GridRow(row, PartyOrganizeGridScrollElementView.Template, PartyOrganizeGridScrollElementView.Height));

    /// <summary>
    /// Clicks are attached at creation, not in UpdateContents, where every refill would add another
    /// set of handlers.
    /// </summary>
    protected override void OnCreateElement(PartyOrganizeGridScrollElementView element) => element.Initialize();

    protected override Task UpdateContents(
        int index,
        PartyOrganizeScrollData content,
        PartyOrganizeGridScrollElementView element,
        CancellationToken cancelToken) => element.UpdateContents(content);
}
