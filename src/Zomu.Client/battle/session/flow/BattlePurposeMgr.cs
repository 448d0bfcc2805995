namespace Zomu.Client.Battle.Session;

/// <summary>The objective text of a map: its round limit and what its win condition asks.</summary>
public sealed class BattlePurposeMgr : PureSingletonForcible<BattlePurposeMgr>
{
    /// <summary>"Kill every enemy within n rounds", a line break, then the win condition's own text (none for killing all).</summary>
    public static string GetPurposeDes(MapCfg cfg) => Language.text("battle_kill_all_enemy", cfg.maxRound) + "\n" + GetPurposeByType(cfg.winCondition);

    public static string GetPurposeByType(EWinCondition condition)
    {
        var key = condition switch
        {
            EWinCondition.KillSpecific => "battle_kill_specific_enemy",
            EWinCondition.ProtectAthanasy => "battle_protect_specific",
            EWinCondition.ReachPoint => "battle_to_target_point",
            EWinCondition.WeHaveALive => "battle_We_Have_a_live",
            EWinCondition.WeReachPoint => "B_seDE_5",
            EWinCondition.EnemyReachPoint => "B_seDE_6",
            EWinCondition.KillArbEnemy => "B_seDE_7",
            EWinCondition.Defense => "B_seDE_8",
            EWinCondition.KillHpLow => "B_seDE_9",
            EWinCondition.KillDesEnemy => "B_seDE_10",
            _ => null,
        };
        return key == null ? string.Empty : Language.text(key);
    }
}
