using Modules.TextData;

namespace Orbelin.Client.Feature.Badge;

/// <summary>A count on the corner of a button. It starts hidden.</summary>
public sealed class BadgeView : Component
{
    public static readonly Template<BadgeView> Template = new(badge => Skin.Badge(badge.valueText = Skin.Number()));

    private UIText valueText = null!;

    /// <summary>Without a value, an exclamation mark.</summary>
    public void SetBadgeValue(int? value) =>
        valueText.text = value is null ? TextData.Get(TextData.Common.ExclamationMark) : $"{value}";
}
