/*
 * Fills a leaderboard row from its info: rank, name, score, and the decorations that depend on
 * them. UpdateContents sets or hides each decoration on every call, so a row that is given another
 * player keeps nothing visible of the last one. The sprites, star groups and colours come from the
 * tables that the template fills.
 */
using Modules.TextData;
using Modules.UI;

namespace Orbelin.Client.Scene.Quest;

public sealed partial class ChallengeQuestRankingScrollItemView : VirtualScrollItem<ChallengeQuestRankingScrollInfo>
{
    private UIText rankValue = null!;
    private UIText cranName = null!;
    private UIText scoreValue = null!;
    private EngineObject rankerRoot = null!;
    private UIImage flagImage = null!;
    private UIImage frameImage = null!;
    private UIImage rankBackground = null!;
    private EngineObject[] starRoots = [];
    private Sprite?[] flagSprites = [];
    private Color normalColor = Color.White;
    private Color highlightColor = Color.White;
    private RankColorData[] rankColorDatas = [];

    /// <summary>The row's frame, whose colour marks the player's own row.</summary>
    internal UIImage FrameImage => frameImage;

    /// <summary>The colour of the band that holds the rank; outside every band, the colour of the last.</summary>
    public Color FindRankColor(int rank)
    {
        // The bands store only their last rank, so the lower bound is carried along. Rank 10 fails
        // the first band (10 > 3), then matches the second, as 3 < 10 <= 10.
        var lower = 0;
        foreach (var band in rankColorDatas)
        {
            if (lower < rank && rank <= band.Rank)
            {
                return band.Color;
            }

            lower = band.Rank;
        }

        // Reached by rank 101 and up, and by 0 or less. The table must not be empty.
        return rankColorDatas[^1].Color;
    }

    public override Task UpdateContents(ChallengeQuestRankingScrollInfo content, CancellationToken cancelToken)
    {
        rankValue.text = TextData.Format(TextData.Quest.ChallengeQuestRankingWindow_RankFormat, content.Rank);
        cranName.text = content.CranName;
        scoreValue.text = NumberCulture.Grouped(content.Score);
        rankBackground.color = FindRankColor(content.Rank);
        var ranker = content.Rank is >= 1 and <= 3;
        rankerRoot.SetActive(ranker);
        if (ranker)
        {
            // Only ranks 1 to 3 have a flag; the check above keeps the index within 0 to 2.
            flagImage.sprite = flagSprites[content.Rank - 1];
        }

        // From rank 4 on no index matches, which hides all the groups.
        foreach (var (index, stars) in starRoots.Index())
        {
            stars.SetActive(index == content.Rank - 1);
        }

        frameImage.color = content.IsPlayer ? highlightColor : normalColor;
        return Task.CompletedTask;
    }

    /// <param name="Rank">The last rank of the band.</param>
    private sealed record RankColorData(int Rank, Color Color);
}
