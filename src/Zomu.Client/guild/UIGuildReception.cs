namespace Zomu.Client.Guild;

/// <summary>
/// Receiver of the guild module; so far the lists the start-up data asks for, which the batch counts
/// whether or not they succeed, the guild and the guild list, which open their screens, and leaving the guild.
/// </summary>
[ReceptionOf(ENetModule.UNION)]
public sealed class UIGuildReception : NetBaseReception<UIGuildReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((UIGuildCmd)mCmd)
        {
            case UIGuildCmd.GET_EVENT_LIST:
                BatchReply.First(mCmd, 9, json, reportFailure: true, showFailureInBatch: false);
                break;
            case UIGuildCmd.GET_APPLY_LIST:
                BatchReply.First(mCmd, 10, json, reportFailure: true, showFailureInBatch: false);
                break;
            case UIGuildCmd.GET_UNION_INFO:
                BatchReply.HideWaiting(mCmd);
                // a refused record (after being kicked, for one) opens nothing and leaves the cached guild as it was
                if (!BatchReply.ShowIfFailed(json)) UIGuildDataMgr.instance.SetGuildData(CommonResult.Decode<UIGuildNetVo.GetUnionInfoSVo>(json));
                break;
            case UIGuildCmd.ADD_UNION_LEVEL:
                BatchReply.HideWaiting(mCmd);
                if (BatchReply.ShowIfFailed(json)) return;
                var level = CommonResult.Decode<UIGuildNetVo.UpdateUnionLevelSVo>(json);
                UIGuildDataMgr.instance.GuildUpLevel(level.unionLevel, level.honor);
                break;
            case UIGuildCmd.KICK_MENEBER:
                Done(mCmd, json, "ui_guild_kickSuccess");
                break;
            case UIGuildCmd.SET_POSITION:
                Done(mCmd, json, "ui_guild_ChangePositionSuccess");
                break;
            case UIGuildCmd.NEGOTIABLE:
                Done(mCmd, json, "ui_guild_transferSuccess");
                break;
            case UIGuildCmd.GET_UNION_LIST:
                BatchReply.HideWaiting(mCmd);
                if (!BatchReply.ShowIfFailed(json)) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildJoin);
                break;
            case UIGuildCmd.EXIT_UNION:
                BatchReply.HideWaiting(mCmd);
                if (BatchReply.ShowIfFailed(json)) return;
                if (PlayerData.playerVo is { } player)
                {
                    player.unionId = 0;
                    player.unionName = string.Empty;
                }
                UIGuildDataMgr.instance.guildData = null;
                MessageCenter.PostMessage(EMessage.GuildID_Refresh);
                MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Guild);
                break;
        }
    }

    private static void Done(int cmd, string json, string key)
    {
        BatchReply.HideWaiting(cmd);
        if (!BatchReply.ShowIfFailed(json)) UIDialog.Show(Language.text(key));
    }
}
