namespace Zomu.Client.Config;

public class BattleTypeCfgHelper : BaseCfgHelper<BattleTypeCfgHelper, BattleTypeCfg>
{
    /// <summary>Whether the battle type offers a friend's card; false for a type without a row.</summary>
    public bool IsFriendAssist(EBattleType eBattleType) => GetCfg((int)eBattleType)?.friendAssist == 1;

    /// <summary>Whether the battle type offers the text report; false for a type without a row.</summary>
    public bool IsTextReport(EBattleType eBattleType) => GetCfg((int)eBattleType)?.textReport == 1;
}
