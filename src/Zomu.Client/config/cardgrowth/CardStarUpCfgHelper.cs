namespace Zomu.Client.Config;

public class CardStarUpCfgHelper : BaseCfgHelper<CardStarUpCfgHelper, CardStarUpCfg>
{
    /// <summary>
    /// The first row for a "grade_star" text. The match is on text, so a grade written with a leading
    /// zero finds nothing.
    /// </summary>
    public CardStarUpCfg? GetUpstarCfg(string? typeAndStar)
    {
        foreach (var row in cfgList)
        {
            if (row.GetTypeAndStar() == typeAndStar) return row;
        }
        return null;
    }
}
