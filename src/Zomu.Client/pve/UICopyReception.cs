namespace Zomu.Client.Pve;

/// <summary>Receiver of the story copy module; so far the copy progress and the answer to entering a stage.</summary>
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
                break;
            case ECopyCmd.ENTER_FUBEN:
                // the battle that follows is the battle module's; here only a refusal is shown
                BatchReply.HideWaiting(mCmd);
                BatchReply.ShowIfFailed(json);
                break;
        }
    }
}
