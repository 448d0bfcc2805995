namespace Zomu.Client.Config;

public class CardMinTypeUpCfgHelper : BaseCfgHelper<CardMinTypeUpCfgHelper, CardMinTypeUpCfg>
{
    /// <summary>The step out of grade <paramref name="currentType"/>; none at the top grade.</summary>
    public CardMinTypeUpCfg? GetCurrentType(int currentType)
    {
        foreach (var row in cfgList)
        {
            if (row.minType == currentType) return row;
        }
        return null;
    }
}
