namespace Zomu.Client.Battle.Session;

/// <summary>The boss HP bar's maximum: the guild boss's configured HP, the world boss's from the battle; 1 for any other battle.</summary>
public sealed class BattleBossMgr : PureSingletonForcible<BattleBossMgr>
{
    public static long bossMaxHp
    {
        get
        {
            if (BattleDataMgr.mapInfo is not { } map) return 1;
            try
            {
                return map.battleType switch
                {
                    EBattleType.UnionBoss => UIGuildDataMgr.instance.bossInfo?.bossCfg?.bossHp
                        ?? throw new InvalidOperationException("the guild's boss has no boss row"),
                    EBattleType.WORLD_BOSS => map.BossHp,
                    _ => 1,
                };
            }
            catch (Exception e)
            {
                OutLog.LogError("boss maximum HP: " + e.Message, e.StackTrace);
                return 1;
            }
        }
    }
}
