namespace Zomu.Client.Pve;

/// <summary>The miracle hunt's state; none until the first info reply, dropped at a forced logout.</summary>
public sealed class UIMiracleDataMgr : PureSingletonForcible<UIMiracleDataMgr>
{
    public UIMiracleRecords.MiracleInfoReply? miracleInfo;

    /// <summary>The damage ranking as last received.</summary>
    public UIMiracleRecords.MiracleRankInfoReply? rankInfo;

    private List<ItemData>? _firstItem;
    private List<ItemData>? _maxKillItem;

    /// <summary>The first-kill reward.</summary>
    public List<ItemData> firstItem => _firstItem ??= ItemDataUtil.ToItemList(WorldRule.miracle_frist_kill_reward);

    /// <summary>The top-damage reward.</summary>
    public List<ItemData> maxKillItem => _maxKillItem ??= ItemDataUtil.ToItemList(WorldRule.miracle_max_kill_reward);

    public void SetMiracleInfo(UIMiracleRecords.MiracleInfoReply info)
    {
        miracleInfo = info;
        MessageCenter.PostMessage(EMessage.Miracle_SetInfo);
    }

    /// <summary>A window opened or closed; before the first info there is nothing to flip.</summary>
    public void ChangeInfoState(bool isOpen)
    {
        if (miracleInfo == null)
        {
            EngineLog.Warning("miracle status pushed before the hunt's state arrived; dropped");
            return;
        }
        miracleInfo.isOpen = isOpen;
        MessageCenter.PostMessage(EMessage.MiracleInfo_Refresh);
    }

    public void SetCDTime(long time)
    {
        if (miracleInfo == null)
        {
            EngineLog.Warning("miracle cool-down set before the hunt's state arrived; kept in a new record");
            miracleInfo = new UIMiracleRecords.MiracleInfoReply();
        }
        miracleInfo.cdTime = time;
        MessageCenter.PostMessage(EMessage.MiracleInfo_Refresh);
    }

    /// <summary>The points after a purchase: the hunt screens recount and the number setter closes.</summary>
    public void SetBossCount(int points)
    {
        if (miracleInfo == null)
        {
            // bought before the hunt's state came: keep the points in a record of their own rather than lose them
            EngineLog.Warning("miracle points bought before the hunt's state arrived; kept in a new record");
            miracleInfo = new UIMiracleRecords.MiracleInfoReply();
        }
        miracleInfo.points = points;
        MessageCenter.PostMessage(EMessage.Refresh_MiracleCount);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.UIBuyNumSetPanel);
    }

    /// <summary>Stores the ranking and opens it.</summary>
    public void RankInfoSVo(UIMiracleRecords.MiracleRankInfoReply svo)
    {
        rankInfo = svo;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MiracleRankPanel);
    }

    /// <summary>The boss count carries nothing the screens show; they redraw from the state they hold.</summary>
    public void UpdateInfo(UIMiracleRecords.MiracleBossNumReply data) => MessageCenter.PostMessage(EMessage.MiracleInfo_Refresh);
}
