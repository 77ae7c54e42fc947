/*
 * Shows a piece of equipment with its frame, element, stars and grade, and opens a details window
 * on click when the piece is owned. ThumbnailView calls Set first; for an owned piece it then
 * calls SetUserEquipment and SetDetail, in that order, because SetDetail does nothing without the
 * owned data. Prepare comes last and loads the picture of the stored id. The click lives in one
 * subscription, which SetDetail replaces and Refresh ends when the view is emptied.
 */
using Constants;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Master;
using Orbelin.Client.Model;
using Orbelin.Client.Module.Window;
using Orbelin.Client.Module.Window.EquipmentDetail;
using static Constants.EquipmentConstants;

namespace Orbelin.Client.Module.UI;

public sealed class EquipmentThumbnail : EvolvingThumbnail
{
    public static readonly Template<EquipmentThumbnail> Template = new(content =>
    {
        // Only the template is kept; OpenDetailWindow makes a new window from it at each opening.
        content.equipmentDetailWindowTemplate = EquipmentDetailWindow.Template;
        return content.Framed(
            content.ElementBadge(),
            content.gradeText = Skin.ThumbnailFigure(Anchor.TopRight, -10, -4).Colored(Palette.Lamplight),
            content.Stars(MaxEvolution));
    });

    private const string WeaponThumbnailAtlasLoadPath =
        "Contents/Equipment/Thumbnail/Weapon/WeaponThumbnail.spriteatlasv2";

    private const string ArmorThumbnailAtlasLoadPath =
        "Contents/Equipment/Thumbnail/Armor/ArmorThumbnail.spriteatlasv2";

    private const string ArtifactThumbnailAtlasLoadPath =
        "Contents/Equipment/Thumbnail/Artifact/ArtifactThumbnail.spriteatlasv2";

    private UIText gradeText = null!;
    private Template<EquipmentDetailWindow> equipmentDetailWindowTemplate = null!;
    private IDisposable? openDetailWindowDisposable;

    public override uint Priority => 5;

    public uint? EquipmentId { get; private set; }

    /// <summary>The owned equipment last shown. <see cref="Set"/> does not clear it.</summary>
    public UserEquipmentData? UserEquipment { get; private set; }

    public void Set(uint equipmentId, uint? evolution)
    {
        // Stored before the rest, as SetRarity and SetElement look up the record by this id and do
        // nothing while it is null.
        EquipmentId = equipmentId;
        SetRarity();
        SetEvolution(evolution);
        SetElement();
        // Ends a click left from an owned piece shown earlier. Whoever wants the details open on
        // click calls SetDetail(true) after this.
        SetDetail(false);
        SetGrade(null);
    }

    public void SetUserEquipment(UserEquipmentData userEquipment) => UserEquipment = userEquipment;

    /// <summary>For an owned equipment, any value shows its own grade.</summary>
    public void SetGrade(uint? grade) =>
        ShowFigure(gradeText, grade is null ? null : TextData.Format(TextData.Common.PlusFormat, GradeText(grade)));

    /// <summary>Whether a click opens the details. Only owned equipment has any: without it, nothing changes.</summary>
    public void SetDetail(bool enable)
    {
        if (UserEquipment is null)
        {
            return;
        }

        // The former subscription ends before a new one starts, so calling SetDetail(true) twice
        // still opens one window per click.
        openDetailWindowDisposable?.Dispose();
        openDetailWindowDisposable = enable ? OpenOnClick(OpenDetailWindow) : null;
    }

    public async Task OpenDetailWindow()
    {
        if (UserEquipment is null)
        {
            return;
        }

        var window = equipmentDetailWindowTemplate.Create();
        // The window is filled before it is opened, so it does not appear empty. The task ends
        // only once the window's Wait does, not when it opens.
        await window.SetEquipment(UserEquipment.UniqueId);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }

    /// <summary>
    /// The field keeps the disposed subscription, and SetDetail may dispose it once more, which the
    /// contract of IDisposable allows.
    /// </summary>
    public override void Refresh() => openDetailWindowDisposable?.Dispose();

    public override Task Prepare() => ShowPicture(EquipmentId, PictureOf, hidesBackground: false);

    /// <summary>The frame and stars of the piece's rarity; a frame with a socket when it has an element.</summary>
    private void SetRarity()
    {
        if (EquipmentId is { } equipmentId)
        {
            var record = RecordOf(equipmentId);
            // An Epic piece with an element takes "frame_element_3", one without takes "frame_3";
            // the stars are "star_3" in both cases.
            SetFrameAndStars(record.Rarity, socket: record.Element != Element.None);
        }
    }

    private void SetElement()
    {
        if (EquipmentId is { } equipmentId)
        {
            SetElement(RecordOf(equipmentId).Element);
        }
    }

    /// <summary>
    /// The type picks the atlas and the record's id names the sprite: weapon 301 is the sprite
    /// "301" in the weapon atlas.
    /// </summary>
    private static (string? AtlasPath, string? SpriteName) PictureOf(uint equipmentId)
    {
        var record = RecordOf(equipmentId);
        return (AtlasOf(record.Type), $"{record.EquipmentId}");
    }

    private static EquipmentMaster.Record RecordOf(uint equipmentId) =>
        Found(EquipmentMaster.GetRecordByEquipmentId(equipmentId), equipmentId);

    private static string AtlasOf(EquipmentType type) => type switch
    {
        EquipmentType.Weapon => WeaponThumbnailAtlasLoadPath,
        EquipmentType.Armor => ArmorThumbnailAtlasLoadPath,
        EquipmentType.Artifact => ArtifactThumbnailAtlasLoadPath,
        _ => "",
    };

    /// <summary>
    /// SetGrade has already turned away a null grade. With no owned piece, grade 3 reads "3"; with
    /// one, the number passed is ignored and the model looks the text up by unique id.
    /// </summary>
    private string GradeText(uint? grade) =>
        UserEquipment is null ? $"{grade}" : UserEquipmentModel.Instance.GetGradeText(UserEquipment.UniqueId);
}
