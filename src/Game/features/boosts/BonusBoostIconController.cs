/*
 * Keeps a row of icons in step with the boosts in UserBonusBoostModel. UpdateIcons runs when the
 * model reports a change and once a second, so that the time counts down. It sorts the boosts by
 * type, adds icons if there are too few and then fills them by position, so an icon does not
 * belong to one boost.
 */
using Extensions;
using Orbelin.Client.Model;
using Orbelin.Client.Utility;
using static Constants.BonusBoostConstants;

namespace Orbelin.Client.Feature.BonusBoost;

/// <summary>The row of running boosts on the guild hall. Icons are made as needed and only ever hidden.</summary>
public sealed partial class BonusBoostIconController : Component
{
    private IconData[] iconDatas = null!;
    private TemplateRef iconTemplate = null!;
    private List<BonusBoostIcon> icons = null!;
    private bool initialized;

    public void Initialize()
    {
        if (initialized)
        {
            return;
        }

        icons = [];
        UserBonusBoostModel.Instance.OnUpdateAsObservable().Subscribe(_ => UpdateIcons()).AddTo(this);
        Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => UpdateIcons()).AddTo(this);
        initialized = true;
    }

    public void UpdateIcons()
    {
        var boosts = UserBonusBoostModel.Instance.BonusBoosts.OrderBy(boost => boost.BoostType).ToArray();
        while (icons.Count < boosts.Length)
        {
            var icon = iconTemplate.Instantiate<BonusBoostIcon>()!;
            icon.Initialize();
            icons.Add(icon);
        }

        // Hides the whole row first; the loop below shows the icons in use again. With three icons
        // and one boost, only the first comes back.
        if (icons.Count > boosts.Length)
        {
            icons.ForEach(icon => icon.Owner.SetActive(false));
        }

        var now = SystemModel.Instance.LocalTime;
        foreach (var (boost, icon) in boosts.Zip(icons))
        {
            // The model drops a boost only once ExpireAt is less than the current time, so a boost
            // in its last second is still listed with zero left.
            var remaining = TimeUtility.ToLocalTime(boost.ExpireAt) - now;
            icon.Setup(boost, iconDatas.First(each => each.boostType == boost.BoostType).iconSprite);
            icon.SetTime(remaining);
            icon.Owner.SetActive(true);
        }
    }

    /// <summary>The picture that stands for one kind of boost in the row.</summary>
    public sealed record IconData(Sprite? iconSprite, BonusBoostType boostType);
}
