using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Feature.BonusBoost;

/// <summary>The picture that stands for one kind of boost.</summary>
public sealed record IconData(Sprite? iconSprite, BonusBoostType boostType)
{
    /// <summary>Every kind of boost, as the guild hall draws it.</summary>
    public static IconData[] All =>
    [
        new(SkinArt.Of(Glyph.ActionPoint), BonusBoostType.ActionPointChargeBoost),
        new(SkinArt.Of(Glyph.Star), BonusBoostType.ExpBoost),
    ];
}
