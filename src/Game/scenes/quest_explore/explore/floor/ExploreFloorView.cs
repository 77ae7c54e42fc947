using Constants;
using Extensions;
using Modules.TextData;
using Modules.View;
using Orbelin.Client.Master;
using static Constants.DungeonConstants;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The dungeon's name and the floor number, which fade in and out before each floor's battle.</summary>
public sealed partial class ExploreFloorView : ViewBase<ExploreViewModel>
{
    private const float FadeSeconds = 0.5f;
    private const float StaySeconds = 0.8f;

    private CanvasGroup canvasGroup = null!;
    private UIText titleText = null!;
    private UIText waveText = null!;
    private Tween? tweener;

    public async Task ShowFloor(uint floor)
    {
        var dungeon = DungeonMaster.GetRecordByDungeonId(ViewModel.DungeonId).OrThrow();
        Owner.SetActive(true);
        tweener?.Kill();
        titleText.text = TextData.Get(dungeon.Name);
        var wave = FloorText(floor, dungeon.FloorType);
        if (wave != null)
        {
            waveText.text = wave;
        }

        waveText.Owner.SetActive(wave != null);
        canvasGroup.Alpha = 0;
        await (tweener = canvasGroup.FadeTo(1, FadeSeconds).LinkedTo(this));
        await Frame.Delay(StaySeconds);
        await (tweener = canvasGroup.FadeTo(0, FadeSeconds).LinkedTo(this));
        Owner.SetActive(false);
    }

    /// <summary>The number with the dungeon's word for a floor, in the language's order; none without a word.</summary>
    internal static string? FloorText(uint floor, FloorType floorType) => floorType == FloorType.None
        ? null
        : TextData.Format(TextData.Explore.FloorBannerFormat, floor, floorType.ToText());
}
