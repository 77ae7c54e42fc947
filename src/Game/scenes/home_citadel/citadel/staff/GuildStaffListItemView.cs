/*
 * Shows a staff member in one of three states and carries out the hiring. CharacterAtlasCache must
 * be set before the first UpdateContents, because ContentUpdate takes both pictures from it.
 * RequestUnlock asks, unlocks through the model, plays the sound and tells the news. The row does
 * not listen to the model, so RequestUnlock redraws it at the end.
 */
using Constants;
using Extensions;
using Modules.Cache;
using Modules.TextData;
using Modules.UI;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>A member of staff: still to be won over, ready to be hired, or hired.</summary>
public sealed partial class GuildStaffListItemView : VirtualScrollItem<GuildStaffListInfo>
{
    /// <summary>
    /// The pause between the unlocking sound and the result dialog.
    /// </summary>
    private const float FanfareSeconds = 0.5f;

    private UIImage characterImage = null!;
    private UIImage backgroundImage = null!;
    private UIText nameText = null!;
    private UIText descriptionText = null!;
    private UIText lockText = null!;
    private EngineObject unlockNotice = null!;
    private UIButton unlockButton = null!;
    private EngineObject unlockedObject = null!;

    public SpriteAtlasCache? CharacterAtlasCache { get; set; }

    private static GuildStaffModel Staff => GuildStaffModel.Instance;

    public override Task Initialize(CancellationToken cancelToken)
    {
        unlockButton.OnClick(RequestUnlock);
        return Task.CompletedTask;
    }

    public override Task UpdateContents(GuildStaffListInfo content, CancellationToken cancelToken)
    {
        ContentUpdate(content.GuildStaffId);
        return Task.CompletedTask;
    }

    /// <summary>
    /// Caps the progress at the goal: with a goal of 10, a progress of 3 gives 10, 3, 10 and one of
    /// 14 gives 10, 10, 10. An unlock type without a text in the table yields an empty line.
    /// </summary>
    private static string Condition(GuildStaffMaster.Record record)
    {
        var progress = Math.Min(Staff.GetUnlockProgress(record.UnlockType), record.UnlockArgument);
        return GuildStaffConstants.UnlockTypeTextTable.TryGetValue(record.UnlockType, out var format)
            ? TextData.Format(format, record.UnlockArgument, progress, record.UnlockArgument)
            : "";
    }

    /// <summary>
    /// Puts the staff member's name into a dialog's text; an unknown id ends the call.
    /// </summary>
    private static string Naming(TextData.Citadel format, uint guildStaffId) =>
        TextData.Format(format, TextData.Get(GuildStaffMaster.GetRecordByGuildStaffId(guildStaffId).OrThrow().Name));

    public static Task<bool> OpenEmployConfirmDialog(uint guildStaffId) => CommonDialog.Ask(
        TextData.Get(TextData.Citadel.StaffEmployDialog_Title),
        Naming(TextData.Citadel.StaffEmployConfirmDialog_MessageFormat, guildStaffId));

    public static Task OpenBuildResultDialog(uint guildStaffId) => CommonDialog.Tell(
        TextData.Get(TextData.Citadel.StaffEmployDialog_Title),
        Naming(TextData.Citadel.StaffEmployResultDialog_MessageFormat, guildStaffId),
        isGlobal: false);

    /// <summary>
    /// Faces are stored under the staff id, so member 7 needs a sprite called "7".
    /// </summary>
    private Sprite? FaceOf(uint guildStaffId) => CharacterAtlasCache!.GetSprite($"{guildStaffId}");

    public void ContentUpdate(uint guildStaffId)
    {
        var record = GuildStaffMaster.GetRecordByGuildStaffId(guildStaffId).OrThrow();
        characterImage.sprite = FaceOf(guildStaffId);
        backgroundImage.sprite = CharacterAtlasCache!.GetSprite("Background");
        nameText.text = TextData.Get(record.Name);
        descriptionText.text = TextData.Format(record.Description, record.AbilityArgument);
        // Neither flag set leaves the condition alone on view; ready to hire adds the button and
        // its badge to it; hired leaves only the employed tag.
        var (canUnlock, unlocked) = (Staff.CanUnlock(guildStaffId), Staff.IsUnlocked(guildStaffId));
        // A hired member's lock text is hidden below, so it is not worked out again.
        if (!unlocked)
        {
            lockText.text = Condition(record);
        }

        var showButton = canUnlock && !unlocked;
        unlockNotice.SetActive(showButton);
        unlockButton.Owner.SetActive(showButton);
        lockText.Owner.SetActive(!unlocked);
        unlockedObject.SetActive(unlocked);
    }

    public async Task RequestUnlock()
    {
        // The id is copied once, so the steps after each wait stay with the same member even if
        // the row changes. The question comes last, so that it is put only for a member who can be
        // hired.
        if (Content?.GuildStaffId is not { } guildStaffId
            || !Staff.CanUnlock(guildStaffId)
            || !await OpenEmployConfirmDialog(guildStaffId))
        {
            return;
        }

        Staff.Unlock(guildStaffId);
        // Not awaited; the sound starts at once and the pause gives it a moment before the dialog.
        SoundPlayer.Se(Sounds.SeIds.citadel_guildstaff_unlock).Forget();
        await Frame.Delay(FanfareSeconds);
        await OpenBuildResultDialog(guildStaffId);

        // The list may have handed this entry another member while the news was told.
        if (Content?.GuildStaffId == guildStaffId)
        {
            // Only now does the card turn from its button to the employed tag, after the dialog
            // has closed.
            ContentUpdate(guildStaffId);
        }
    }
}
