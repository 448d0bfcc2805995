namespace Zomu.Client.Giant;

/// <summary>
/// Receiver of the giant module. Every reply closes the wait indicator, also in the start-up batch, but a reply to
/// the world-boss screen's poll, which opened none. A refused reply is shown and changes nothing.
/// </summary>
[ReceptionOf(ENetModule.GIANT)]
public sealed class UIGiantReception : NetBaseReception<UIGiantReception>
{
    private static UIGiantDataMgr Data => UIGiantDataMgr.instance;

    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        var cmd = (UIGiantCmd)mCmd;
        var poll = cmd == UIGiantCmd.GIANT_WORLD_INFO && Data.InfoAnswered();
        if (!poll) UIWaiting.Hide();
        if (cmd == UIGiantCmd.GET_GIANT_LIST)
        {
            GiantList(json);
            return;
        }
        if (!Enum.IsDefined(cmd)) return;
        if (cmd is UIGiantCmd.GIANT_WORLD_BOSS or UIGiantCmd.GIANT_WORLD_INFO) OutLog.Log("giant reply " + mCmd + ": " + json);
        if (BatchReply.ShowIfFailed(json)) return;
        switch (cmd)
        {
            case UIGiantCmd.GIANT_PARTS_UP:
                if (CommonResult.Record<UIGiantRecords.GiantPartsReply>(json)?.troops is not { } troops)
                {
                    OutLog.LogError("a part upgrade reply without its giant; the list stays", Environment.StackTrace);
                }
                else if (Data.SetGiantPatsUp(troops))
                {
                    // the bag pushes came first and were checked at the old level; the badges follow the new one
                    MessageCenter.PostMessage(EMessage.RedPoint_Giant_Check);
                    MessageCenter.PostMessage(EMessage.Giant_Parts_LvUp);
                }
                break;
            case UIGiantCmd.GIANT_SETCARD:
                Data.SetGiantPreset();
                break;
            case UIGiantCmd.GIANT_SKILL:
                UIGiantRequest.RequestGiantList();
                break;
            case UIGiantCmd.GIANT_WORLD_BOSS:
                BattleRequest.EnterBattleScene((int)EBattleType.WORLD_BOSS, Data.GiantidList);
                break;
            case UIGiantCmd.GIANT_WORLD_INFO:
                WorldBossInfo(json, poll);
                break;
            case UIGiantCmd.GIANT_WORLD_SCORE:
                if (CommonResult.Record<UIGiantRecords.BossScoreReply>(json) is not { } ranking) return;
                ranking.scoreList ??= new();
                Data.score = ranking;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantWorldBossScore);
                break;
            case UIGiantCmd.GIANT_WORLD_BUY:
                if (CommonResult.Record<UIGiantRecords.WorldBossBuyCountReply>(json) is not { } counts) return;
                if (Data.worldBossList is not { } bosses)
                {
                    OutLog.LogError("fights were bought before the world-boss info came; the counts wait for the next info", Environment.StackTrace);
                    return;
                }
                bosses.buyBossCount = counts.buyBossCount;
                bosses.freeBossCount = counts.freeBossCount;
                MessageCenter.PostMessage(EMessage.WorldBoss_FightTimes);
                break;
            case UIGiantCmd.GIANT_GET_SCORE:
                if (CommonResult.Record<UIGiantRecords.WorldBossScoreReply>(json) is not { } own) return;
                Data.info.Highest = own.currOneBossHurt;
                Data.info.Score = own.score;
                Data.OpenToFight(Data.giantEBattleType, Data.info);
                break;
        }
    }

    /// <summary>
    /// The giant list replaces the kept one and is announced; one without its list is logged and the giants stay.
    /// In the start-up batch it is counted either way, so the batch does not wait for it.
    /// </summary>
    private static void GiantList(string json)
    {
        if (CommonResult.Record<GiantDataReply>(json) is { } reply)
        {
            if (reply.toopList is { } list)
            {
                list.RemoveAll(g => g == null);
                Data.GetGiantData(list);
                MessageCenter.PostMessage(EMessage.Giant_All_Refresh);
            }
            else
            {
                OutLog.LogError("the giant list reply has no toopList; the giants stay as they were", Environment.StackTrace);
            }
        }
        if (GameInitRequest.isInitRequest) GameInitRequest.Reception(3);
    }

    /// <summary>
    /// The bosses are kept. The screen already showing them in world-boss mode redraws; otherwise the button's request
    /// opens it, and the poll's opens nothing.
    /// </summary>
    private static void WorldBossInfo(string json, bool poll)
    {
        if (CommonResult.Record<WorldBossReply>(json) is not { } reply) return;
        reply.bossInfo ??= new();
        reply.bossInfo.RemoveAll(b => b == null);
        Data.worldBossList = reply;
        if (Data.giantEBattleType == GiantEBattleType.WorldBoss && UIManager.Instance?.IsOnShowing(EPanelID.GiantWorldBoss) == true)
        {
            MessageCenter.PostMessage(EMessage.WorldBoss_info_Refresh);
        }
        else if (!poll)
        {
            Data.giantEBattleType = GiantEBattleType.WorldBoss;
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GiantWorldBoss);
        }
    }
}
