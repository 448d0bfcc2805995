namespace Zomu.Client.Battle.Session;

/// <summary>The battle's way from its map to the first turn, its later waves, and what each kind of end shows.</summary>
public sealed class HBattleProcessMgr : PureSingletonForcible<HBattleProcessMgr>
{
    /// <summary>The battle map's moment, a second after it asked for its panels: prelude, plots and the opening show follow.</summary>
    public void PlayPrelude() => NotBuilt(nameof(PlayPrelude));

    /// <summary>After the START_BATTLE reply: the battle proper begins.</summary>
    public void ReceptionStartBattle() => NotBuilt(nameof(ReceptionStartBattle));

    /// <summary>
    /// A later wave: its enemies are put in play at once, so the session knows them whatever shows them; the
    /// wave's plot and entrance follow.
    /// </summary>
    public void SwitchWave(int wave, List<int> Intlist)
    {
        HBattleDataMgr.mapInfo?.SwitchWave(wave, Intlist, false);
        NotBuilt(nameof(SwitchWave) + " (plot and entrance of the wave)");
    }

    public void PushJJCBattleEnd(BattleEndSVo end) => NotBuilt(nameof(PushJJCBattleEnd));

    public void PushCommonBattleEnd(NormalBattleEndSVo end) => NotBuilt(nameof(PushCommonBattleEnd));

    public void PushBattleEndBoss(BossBattleEndSVo end) => NotBuilt(nameof(PushBattleEndBoss));

    public void PushFriendPkBattleEnd(FriendPkBattleEndSVo end) => NotBuilt(nameof(PushFriendPkBattleEnd));

    public void PushBattleEndDrill(DrillBattleEndSVo end) => NotBuilt(nameof(PushBattleEndDrill));

    private static void NotBuilt(string what) => OutLog.Log("HBattleProcessMgr." + what + ": not built yet");
}
