namespace Zomu.Client.Pve;

/// <summary>The miracle hunt's state; none until the first info reply, dropped at a forced logout.</summary>
public sealed class UIMiracleDataMgr : PureSingletonForcible<UIMiracleDataMgr>
{
    public UIMiracleNetVo.MiracleInfoSVo? miracleInfo;

    public void SetMiracleInfo(UIMiracleNetVo.MiracleInfoSVo info)
    {
        miracleInfo = info;
        MessageCenter.PostMessage(EMessage.Miracle_SetInfo);
    }

    /// <summary>The points after a purchase: the hunt screens recount and the number setter closes.</summary>
    public void SetBossCount(int points)
    {
        if (miracleInfo == null)
        {
            // bought before the hunt's state came: keep the points in a record of their own rather than lose them
            EngineLog.Warning("miracle points bought before the hunt's state arrived; kept in a new record");
            miracleInfo = new UIMiracleNetVo.MiracleInfoSVo();
        }
        miracleInfo.points = points;
        MessageCenter.PostMessage(EMessage.Refresh_MiracleCount);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.UIBuyNumSetPanel);
    }
}
