/*
 * Fills in the picture, name, level and text of a facility for the level it is given. It does not
 * look up the player's own level, which lets the confirm window show the next one beside the
 * present one. Level 0 means not built. The icon atlas is loaded by the first SetContent and kept
 * for later calls on the same view.
 */
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Master;
using Orbelin.Client.Model;

namespace Orbelin.Client.Scene.Citadel;

/// <summary>A facility at one level: its picture, its name and what it does.</summary>
public sealed partial class FacilityInfoView : ViewBase<CitadelViewModel>
{
    private const string IconAtlasLoadPath = "Contents/Facility/Thumbnail/FacilityThumbnail.spriteatlasv2";

    private UIImage iconImage = null!;
    private UIText nameText = null!;
    private UIText levelText = null!;
    private EngineObject levelRoot = null!;
    private UIText descriptionText = null!;
    private SpriteAtlasCache? iconAtlasCache;

    /// <param name="level">0 for a facility that is still to be built.</param>
    public async Task SetContent(uint facilityId, uint level)
    {
        // An unknown id ends the call here, before anything on screen has changed.
        var record = FacilityMaster.GetRecordByFacilityId(facilityId).OrThrow();
        // Only a view without a cache waits for the load; later calls run through without a pause.
        var icons = iconAtlasCache ?? await LoadIcons();
        // The atlas names its sprites by facility id, so facility 3 needs a sprite called "3".
        iconImage.sprite = icons.GetSprite($"{facilityId}");
        nameText.text = TextData.Get(record.Name);
        descriptionText.text = Describe(record, level);
        descriptionText.Colored(level == 0 ? Palette.Quiet : Palette.Gain)
            .OfSize(level == 0 ? TextSize.Note : TextSize.Body);
        // At the top level the word for the maximum takes the place of the number.
        var isMax = UserFacilityModel.Instance.IsLevelMax(facilityId, level);
        levelText.text = TextData.Get(TextData.Product.Level) + (isMax ? TextData.Get(TextData.Common.Max) : level);
        levelRoot.SetActive(level != 0);
    }

    /// <summary>
    /// Level 0 needs no status record; from level 1 on there must be one for exactly that level,
    /// whose argument is put into the effect text.
    /// </summary>
    private static string? Describe(FacilityMaster.Record record, uint level) => level == 0
        ? TextData.Get(record.BuildText)
        : TextData.Format(
            record.EffectText,
            FacilityStatusMaster.GetRecordByFacilityIdAndLevel(record.FacilityId, level).OrThrow().Argument);

    private async Task<SpriteAtlasCache> LoadIcons()
    {
        var atlas = await ExternalAsset.LoadAsset<SpriteAtlas>(IconAtlasLoadPath, autoUnload: true);
        return iconAtlasCache = new SpriteAtlasCache(atlas, $"{GetType().FullName}-iconAtlas");
    }
}
