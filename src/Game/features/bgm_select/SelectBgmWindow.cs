/*
 * Lets the player try out tracks and choose which ones may play. Prepare notes the current music
 * and makes the rows, whose signals then mark a change or start a preview. OnClose stores the
 * tracks that are switched off and then lets ResumeBgm settle what is heard. That order matters,
 * because ResumeBgm judges by the stored DisableBgms.
 */
using Constants;
using Extensions;
using Modules.Sound;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Core.Sound;

namespace Orbelin.Client.Feature.SelectBgm;

/// <summary>
/// Which tracks the town may play. A preview plays at once; the switches are stored when the window closes.
/// </summary>
public sealed partial class SelectBgmWindow : WindowBase
{
    private TemplateRef listItemTemplate = null!;
    private UIButton closeButton = null!;
    private List<SelectBgmListItemView>? listItems;
    private bool changed;
    private SoundInfo? originBgmInfo;
    private SoundInfo? previewSoundInfo;
    private bool initialized;

    internal IReadOnlyList<SelectBgmListItemView> ListItems => listItems!;

    protected override Task Prepare()
    {
        Initialize();
        // Noted before a row can start a preview, since this is the music to go back to.
        originBgmInfo = BgmManager.Instance.CurrentInfo;
        changed = false;
        // The rows and their subscriptions are made once and reused if Prepare runs again.
        listItems ??= CreateListItems();
        return Task.CompletedTask;
    }

    protected override async Task OnClose()
    {
        // Set by a tap, not by a comparison: switching a track off and on again still stores the
        // list and counts for the mission.
        if (changed)
        {
            BgmManager.Instance.SetDisableBgms(listItems!.Where(item => !item.Enable).Select(item => item.BgmId));
            UserMissionModel.Instance.UpdateProgress(MissionConstants.MissionType.ChangeBgm, 1);
        }

        ResumeBgm();
        await base.OnClose();
    }

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        closeButton.OnClick(() => Close(blockInput: true));
        initialized = true;
    }

    private List<SelectBgmListItemView> CreateListItems()
    {
        var records = BgmMaster.GetAllRecords().Where(record => record.Selection).ToArray();
        var rows = listItemTemplate.Instantiate<SelectBgmListItemView>(records.Length)!;
        foreach (var (record, row) in records.Zip(rows))
        {
            row.Setup(record.BgmId);
            row.OnStatusChangeAsObservable().Subscribe(_ => changed = true).AddTo(this);
            row.OnRequestPreviewAsObservable().Subscribe(id => PlayBgmPreview(id).Forget(this)).AddTo(this);
        }

        return rows;
    }

    public async Task PlayBgmPreview(uint? bgmId)
    {
        if (bgmId is { } id)
        {
            await SoundPlayer.Bgm(id);
            // Read after the await, so that it describes the preview and not the music before it.
            previewSoundInfo = BgmManager.Instance.CurrentInfo;
        }
        else
        {
            await SoundPlayer.Bgm(originBgmInfo);
            previewSoundInfo = null;
        }
    }

    /// <summary>
    /// A previewed track that is still allowed plays on. Otherwise the music from the opening
    /// returns, unless its track has just been switched off; then the manager is asked for another
    /// one, and nothing is started if it names none.
    /// </summary>
    public void ResumeBgm()
    {
        var manager = BgmManager.Instance;
        if (manager.FindBgmId(previewSoundInfo) is { } previewId && !manager.DisableBgms!.Contains(previewId))
        {
            return;
        }

        if (originBgmInfo is null)
        {
            return;
        }

        if (manager.FindBgmId(originBgmInfo) is { } originId && manager.DisableBgms!.Contains(originId))
        {
            if (manager.GetPlayRequestBgmId(force: true) is { } bgmId)
            {
                SoundPlayer.Bgm(bgmId).Forget();
            }
        }
        else
        {
            SoundPlayer.Bgm(originBgmInfo).Forget();
        }
    }
}
