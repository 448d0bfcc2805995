using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>Titles of the event's reward bands, score rewards and ranking lines.</summary>
public static class UIActivityUtil
{
    /// <summary>A band of ranks after <paramref name="lastRank"/> up to <paramref name="rank"/>: the rank alone for a band of one, else the range.</summary>
    public static string GetRankRewardTitle(int lastRank, int rank)
    {
        var first = lastRank + 1;
        object band = first == rank ? rank : string.Format(CultureInfo.InvariantCulture, "{0}-{1}", first, rank);
        return Language.text("ui_activity_RankRewardTitle", band);
    }

    public static string GetScoreRewardTilte(int score) => Language.text("ui_activity_ScoreRewardTitle", score);

    /// <summary>A ranking line, the player's name as sent; the first three ranks take their colour tags.</summary>
    public static string GetScoreRankTitle(int rank, string name)
    {
        var text = Language.textLiteral("ui_activity_RankTitle", rank, LabelTextUtil.ShortName(name));
        return rank switch
        {
            1 => WorldRule.activity_scoreRank_FirstColor + text,
            2 => WorldRule.activity_scoreRank_SecondColor + text,
            3 => WorldRule.activity_scoreRank_ThirdColor + text,
            _ => text,
        };
    }
}
