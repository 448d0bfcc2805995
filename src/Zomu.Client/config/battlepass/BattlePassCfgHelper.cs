namespace Zomu.Client.Config;

public class BattlePassCfgHelper : BaseCfgHelper<BattlePassCfgHelper, BattlePassCfg>
{
    /// <summary>The first pass of a type, file order.</summary>
    public BattlePassCfg? GetType(int type) => cfgList.Find(r => r.type == type);

    /// <summary>
    /// A new list, file order, of the passes open to the player now: reached by the cumulative login
    /// days, not past their last day by more than one day of grace, and of a type the server reports
    /// open. Without a player none is open.
    /// </summary>
    public List<BattlePassCfg> GetOpenAllCfg()
    {
        var open = new List<BattlePassCfg>();
        if (PlayerData.playerVo is not { } player) return open;
        var days = player.cumulativeLoginDays;
        var types = UIBattlePassDataMgr.instance.typeOpen;
        foreach (var pass in cfgList)
        {
            if (pass.startTime > days) continue;
            if (pass.endTime != 0 && days > (long)pass.endTime + 1) continue;
            if (types.Contains(pass.type)) open.Add(pass);
        }
        return open;
    }
}
