namespace Zomu.Client.Config;

/// <summary>The price ladder; its keys run from 1 without gaps, and every purchase beyond it costs the last row's prices.</summary>
public class BuyCountCfgHelper : BaseCfgHelper<BuyCountCfgHelper, BuyCountCfg>
{
    /// <summary>The prices of the <paramref name="key"/>-th purchase.</summary>
    public override BuyCountCfg? GetCfg(int key)
    {
        if (key <= 0)
        {
            OutLog.LogError("--------error- Buy Count Key is 0.");
            return GetFirst();
        }
        return key < CfgCount ? base.GetCfg(key) : GetLast();
    }

    /// <summary>How many gold purchases, the next one first, cost what the next one costs; the largest number once the price no longer changes.</summary>
    public int BuyGoldToNextCount(int CurCount)
    {
        var next = GetCfg((int)Math.Min((long)CurCount + 1, int.MaxValue));
        var last = GetLast();
        if (next == null || last == null || next.buyGold == last.buyGold) return int.MaxValue;
        var index = cfgList.FindLastIndex(r => r.buyGold == next.buyGold);
        return index - CurCount + 1;
    }

    /// <summary>The diamond price of the next mining stamina purchase.</summary>
    public int BuyMinniToNextCount(int CurCount) => GetCfg((int)Math.Min((long)CurCount + 1, int.MaxValue))?.buy50Pow ?? 0;
}
