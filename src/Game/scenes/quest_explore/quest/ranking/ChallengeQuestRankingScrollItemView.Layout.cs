/*
 * Builds one leaderboard row and fills the tables from which UpdateContents picks flag, stars and
 * colours by rank. The order of these tables matters, as the other half of the class looks them up
 * by position.
 */
using Constants;
using Modules.TextData;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestRankingScrollItemView
{
    public static readonly Template<ChallengeQuestRankingScrollItemView> Template = new(item =>
    {
        // Index is rank minus 1.
        item.flagSprites = [Flag(1), Flag(2), Flag(3)];
        // Index is rank minus 1 here too, so the counts run down: rank 1 gets three stars, rank 3
        // gets one.
        item.starRoots = [Stars(3), Stars(2), Stars(1)];
        // Must ascend, as each band starts after the one before: 1 to 3, 4 to 10, 11 to 30, 31 to
        // 100.
        item.rankColorDatas =
        [
            new(3, Palette.Of(Rarity.Legendary)),
            new(10, Palette.Of(Rarity.Epic)),
            new(30, Palette.Of(Rarity.Rare)),
            new(100, Palette.Of(Rarity.Common)),
        ];

        // The frame is the gold glow of a chosen row, clear on every row but the player's own.
        var frame = Skin.Selection();
        frame.SetActive(true);
        item.frameImage = frame.AddComponent(new UIImage());
        item.normalColor = Color.Clear;
        item.highlightColor = Color.White;
        return Skin.ListItem(88, Skin.Card(
                Skin.Row(
                    Skin.Stack(item.rankerRoot = Skin.Stack(item.flagImage = Skin.Icon(80))).Fixed(64, 64),
                    item.rankBackground = Skin.Tag(item.rankValue = Skin.Text()).AtLeast(112, 44),
                    (item.cranName = Skin.Strong().Verbatim().OneLine()).Share(),
                    Skin.Row(item.starRoots),
                    Skin.Note(TextData.Quest.ChallengeQuestRankingWindow_ScoreLabel),
                    item.scoreValue = Skin.Number(TextSize.Heading).AtLeast(152)),
                frame)
            .Padded(Gap.Large, 0).Centered());
    });

    private static Sprite? Flag(int rank) => SkinArt.Sprite("Ranking", $"flag_{rank}");

    private static EngineObject Stars(int count) =>
        Skin.Row(Enumerable.Range(0, count).Select(_ => Skin.Icon(Glyph.Star, IconSize.Small))).Spaced(Gap.None);
}
