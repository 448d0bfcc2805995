namespace Zomu.Client.Arena;

/// <summary>The pre-battle screen opens only with a battle's init push parked; otherwise the open is ignored.</summary>
public sealed class UIArenaEnterBattleLogic : UIBaseLogic<UIArenaEnterBattlePanel>
{
    public override void Show(EPanelID id, PanelData? data, bool repeatShow)
    {
        if (UIArenaDataMgr.instance.battleInitVo == null)
        {
            OutLog.LogWarning("arena: the pre-battle screen was asked for without a battle to start; ignored");
            return;
        }
        base.Show(id, data, false);
    }

    public override void InitPanel()
    {
    }
}
