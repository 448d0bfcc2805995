namespace Zomu.Client.Config;

public class VipCfgHelper : BaseCfgHelper<VipCfgHelper, VipCfg>
{
    /// <summary>
    /// The row of a VIP level. A level the table lacks gives the highest level below it (the first row
    /// when there is none); only a level beyond the table gives the last row.
    /// </summary>
    public override VipCfg? GetCfg(int key)
    {
        var row = base.GetCfg(key);
        if (row != null || cfgList.Count == 0) return row;
        VipCfg? below = null;
        var beyond = true;
        foreach (var level in cfgList)
        {
            if (level.id > key) beyond = false;
            else if (below == null || level.id > below.id) below = level;
        }
        if (beyond) return GetLast();
        return below ?? GetFirst();
    }

    public bool IsOpenSpeedUp(int speed) => PlayerData.playerVo is { } player && GetCfg(player.vipLevel)?.battle_speed >= speed;

    /// <summary>The first VIP level whose battle speed is exactly <paramref name="speed"/>; 0 when none, or without a player.</summary>
    public int GetSpeedUpLevel(int speed)
    {
        if (PlayerData.playerVo == null) return 0;
        return cfgList.Find(r => r.battle_speed == speed)?.id ?? 0;
    }

    public int GetBattlePlayRate() => PlayerData.playerVo is { } player ? GetCfg(player.vipLevel)?.battle_speed ?? 0 : 0;

    /// <summary>Whether the player's VIP level sweeps at <paramref name="star"/> stars; false without a player.</summary>
    public bool GetMoppingUpJurisdiction(int star) => PlayerData.playerVo is { } player && GetCfg(player.vipLevel)?.mopping_up_star >= star;

    /// <summary>The first VIP level that sweeps at <paramref name="star"/> stars; 0 when none does.</summary>
    public int GetFirstOpenSweep(int star) => cfgList.Find(r => r.mopping_up_star >= star)?.id ?? 0;
}
