/*
 * Keeps four figures in step with the drops of the run. Initialize subscribes to the drop
 * manager's update signal and draws once; after that a signal makes UpdateStorageDrops recount the
 * whole of DropInfos, so there is no running total that could drift.
 */
using System.Globalization;
using Constants;
using Extensions;
using Modules.View;
using Orbelin.Battle;

namespace Orbelin.Client.Scene.Explore;

/// <summary>How many different things the run has found, by rarity, and how many artifacts.</summary>
public sealed partial class ExploreStorageView : ViewBase<ExploreViewModel>
{
    private UIText lowNumText = null!;
    private UIText middleNumText = null!;
    private UIText highNumText = null!;
    private UIText artifactNumText = null!;
    private bool initialized;

    public void Initialize()
    {
        // A second pass would subscribe again, and a drop would then play its sound twice.
        if (initialized)
        {
            return;
        }

        var drops = BattleDropManager.Instance;
        drops.OnUpdateStorageDropsAsObservable().Subscribe(_ => UpdateStorageDrops()).AddTo(this);
        drops.OnUpdateStorageDropsAsObservable()
            .Subscribe(_ => SoundPlayer.Se(Sounds.SeIds.explore_get_drop).Forget())
            .AddTo(this);
        UpdateStorageDrops();
        initialized = true;
    }

    /// <summary>Counts entries, not amounts: gold from three enemies is one.</summary>
    public void UpdateStorageDrops()
    {
        var drops = BattleDropManager.Instance.DropInfos;
        // Artifacts have their own figure, so they are left out here and not counted twice.
        var rarities = drops.Where(drop => drop.ContentType != ContentType.Artifact)
            .Select(drop => drop.ContentType.GetRarity(drop.ContentId))
            .ToArray();
        Show(lowNumText, rarities.Count(rarity => rarity == Rarity.Common));
        // Epic has no counter of its own and joins the rare one: two Rare entries and one Epic
        // show 3.
        Show(middleNumText, rarities.Count(rarity => rarity is Rarity.Rare or Rarity.Epic));
        Show(highNumText, rarities.Count(rarity => rarity == Rarity.Legendary));
        Show(artifactNumText, drops.Count(drop => drop.ContentType == ContentType.Artifact));
    }

    private static void Show(UIText text, int count) => text.text = count.ToString(CultureInfo.InvariantCulture);
}
