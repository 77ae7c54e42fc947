/*
 * Tells the player that action points are short, and offers an advertisement that restores some.
 * It adds only its texts, its emblem and its advertisement category; the course of the offer and
 * the reward flag come from AdOfferWindow.
 */
using Modules.TextData;
using static Constants.AdSenseConstants;

namespace Orbelin.Client.Scene.Quest;

public sealed class ActionPointShortageWindow() : AdOfferWindow(
    AdSenseCategory.RecoveryActionPoint,
    TextData.Quest.AdsActionPointRecoveryDialog_Title,
    TextData.Quest.AdsActionPointRecoveryDialog_Message)
{
    public static readonly Template<ActionPointShortageWindow> Template = new(window => window.Build(
        TextData.Quest.ActionPointShortageDialogTitle,
        Glyph.ActionPoint,
        TextData.Quest.ActionPointShortageDialogMessage,
        TextData.Quest.ActionPointShortageDialog_AdsNotice,
        TextData.Quest.ActionPointShortageDialog_AdsButton));

    /// <summary>An advertisement has paid out action points, though perhaps not enough.</summary>
    public bool Recovery => IsRewarded;
}
