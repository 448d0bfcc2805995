namespace Zomu.Client.Pve;

/// <summary>Receiver of the story copy module; so far the copy progress and entering a stage.</summary>
[ReceptionOf(ENetModule.Copy)]
public sealed class UICopyReception : NetBaseReception<UICopyReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((ECopyCmd)mCmd)
        {
            case ECopyCmd.GET_FUBEN_INFO:
                UICopyDataMgr.copyInfo = Util.ToObject<UICopyNetVo.FubenInfoSVo>(json) ?? throw new InvalidDataException("empty copy information");
                BatchReply.First(mCmd, 4, json);
                MessageCenter.PostMessage(EMessage.Copy_Update_Data);
                break;
            case ECopyCmd.ENTER_FUBEN:
                BatchReply.HideWaiting(mCmd);
                if (BatchReply.ShowIfFailed(json)) break;
                // the very first story level has no team screen: a new player goes straight into it
                if (UICopyDataMgr.copyInfo is { lastPassMainId: 0 }) HBattleRequest.EnterBattleScene((int)EBattleType.Main, new List<long>());
                else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PresetTeam);
                break;
        }
    }
}
