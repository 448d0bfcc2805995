namespace Zomu.Client.Battle.Rules;

/// <summary>The cell overlays of the battle map; one per battle, disposed with the other battle managers.</summary>
public sealed class HBattleQuadMgr : PureSingletonForcible<HBattleQuadMgr>
{
    public HBattleQuadMgr() => HBattleDataMgr.mgrList.Add(this);

    public void ClearAll() => OutLog.Log("HBattleQuadMgr.ClearAll: not built yet");
}
