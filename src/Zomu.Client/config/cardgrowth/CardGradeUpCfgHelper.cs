namespace Zomu.Client.Config;

public class CardGradeUpCfgHelper : BaseCfgHelper<CardGradeUpCfgHelper, CardGradeUpCfg>
{
    /// <summary>The step out of grade <paramref name="currentType"/>; none at the top grade.</summary>
    public CardGradeUpCfg? GetCurrentType(int currentType)
    {
        foreach (var row in cfgList)
        {
            if (row.minType == currentType) return row;
        }
        return null;
    }
}
