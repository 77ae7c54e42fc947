/*
 * Fills a tab with one entry for each staff record of the master data. Prepare loads the atlas
 * before it builds the list, since items take the atlas only at creation.
 */
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>Every member of staff, hired or not.</summary>
public sealed class GuildStaffView : TabContentView
{
    public static readonly Template<GuildStaffView> Template = new(view =>
        Skin.List(view.guildStaffListView = new GuildStaffListView(), GuildStaffListItemView.Template));

    private GuildStaffListView guildStaffListView = null!;

    /// <summary>Nothing to set up: the list is made at every preparation.</summary>
    public Task Initialize() => Task.CompletedTask;

    public async Task Prepare()
    {
        await guildStaffListView.LoadAtlas();
        await UpdateContentsGuildStaffList();
    }

    public Task UpdateContentsGuildStaffList()
    {
        // An entry carries just the id; records with equal SortOrder keep the order of
        // GetAllRecords, as OrderBy is stable.
        guildStaffListView.SetContents(GuildStaffMaster.GetAllRecords()
            .OrderBy(record => record.SortOrder)
            .Select(record => new GuildStaffListInfo(record.GuildStaffId)));
        return guildStaffListView.UpdateContents(keepScrollPosition: false);
    }
}
