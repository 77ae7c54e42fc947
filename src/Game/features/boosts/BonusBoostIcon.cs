/*
 * Shows a running boost as a picture with the time left, and opens a window about it on a tap.
 * BonusBoostIconController calls Initialize once and then Setup and SetTime at each refresh, so
 * the same icon may stand for different boosts over time. Setup has to come before a tap or a read
 * of BoostType, as both use data.
 */
using Extensions;
using Modules.TextData;
using Orbelin.Client.Data;
using Orbelin.Client.Module.Window;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Feature.BonusBoost;

/// <summary>One running boost and the time that it has left. A tap tells what it does.</summary>
public sealed partial class BonusBoostIcon : Component
{
    private UIImage iconImage = null!;
    private UIText timeText = null!;
    private UIButton button = null!;
    private Template<BonusBoostsWindow> detailWindowTemplate = null!;
    private BonusBoostData? data;
    private bool initialized;

    public BonusBoostType BoostType => data!.BoostType;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        button.OnClick(() => OpenDetailWindow().Forget(this));
        initialized = true;
    }

    public void Setup(BonusBoostData boost, Sprite? sprite)
    {
        data = boost;
        iconImage.sprite = sprite;
    }

    /// <summary>A boost that has run out shows no time left until the model drops it.</summary>
    public void SetTime(TimeSpan remaining)
    {
        remaining = remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining;
        // Only the largest unit is shown, rounded down: 90 minutes read as 1 hour, and 59 minutes
        // 30 seconds as 59 minutes. Hours come from TotalHours because the Hours part starts again
        // at 24, so 25 hours would read as 1.
        timeText.text = remaining switch
        {
            { TotalHours: >= 1 } => TextData.Format(TextData.Common.Time_Hours, (int)remaining.TotalHours),
            { TotalMinutes: >= 1 } => TextData.Format(TextData.Common.Time_Minutes, remaining.Minutes),
            _ => TextData.Format(TextData.Common.Time_Seconds, remaining.Seconds),
        };
    }

    public async Task OpenDetailWindow()
    {
        var window = detailWindowTemplate.Create(PopupManager.Instance!.ParentInScene);
        window.Setup(data!);
        await PopupManager.Open(window, isGlobal: false, inputProtect: true);
        await window.Wait();
    }
}
