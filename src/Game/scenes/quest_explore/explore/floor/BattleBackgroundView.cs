/*
 * Shows the dungeon's background for the current floor. SetBackground picks a row with FindRow,
 * takes the sprite from the view's cache or loads it, and shows the view only if there is a
 * sprite.
 */
using System.Globalization;
using Extensions;
using Modules.Cache;
using Modules.ExternalAssets;
using Modules.View;
using Orbelin.Client.Master;

namespace Orbelin.Client.Scene.Explore;

/// <summary>The picture of the dungeon behind the battle.</summary>
public sealed partial class BattleBackgroundView : ViewBase<ExploreViewModel>
{
    public const string BackgroundSpriteLoadPathFormat = "Contents/Dungeon/Background/{0}.png";

    private UIImage backgroundImage = null!;
    private Cache<Sprite>? boardSpriteCache;

    /// <summary>The dungeon's row that starts deepest, but not below the current floor.</summary>
    internal static DungeonBackgroundMaster.Record? FindRow(uint dungeonId, uint floor) =>
        DungeonBackgroundMaster.GetRecordsByDungeonId(dungeonId)
            .Where(row => row.Floor <= floor)
            .MaxBy(row => row.Floor);

    public async Task SetBackground()
    {
        boardSpriteCache ??= new Cache<Sprite>().AddTo(this);
        // With rows at floors 1 and 10, floor 9 takes the first and floor 10 the second. Without a
        // row, the picture and the view's visibility stay as they were.
        if (FindRow(ViewModel.DungeonId, ExploreFloorManager.Instance.Current) is not { } row)
        {
            return;
        }

        var path = string.Format(CultureInfo.InvariantCulture, BackgroundSpriteLoadPathFormat, row.BgSpriteName);
        var sprite = boardSpriteCache.Get(path);
        // Only a miss waits for a load, so floors that share a sprite name reuse the first one.
        if (sprite == null)
        {
            sprite = await ExternalAsset.LoadAsset<Sprite>(path, autoUnload: true);
            boardSpriteCache.Add(path, sprite);
        }

        backgroundImage.sprite = sprite;
        Owner.SetActive(backgroundImage.sprite != null);
    }
}
