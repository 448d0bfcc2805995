namespace Zomu.Client.Battle.Session;

/// <summary>Taunt emotes of a battle; one per battle, disposed with the other battle managers.</summary>
public sealed class HBattleSneerMgr : PureSingletonForcible<HBattleSneerMgr>
{
    public HBattleSneerMgr() => HBattleDataMgr.mgrList.Add(this);

    public void Init() => OutLog.Log("HBattleSneerMgr.Init: not built yet");

    public void PushSneer() => OutLog.Log("HBattleSneerMgr.PushSneer: not built yet");
}
