/*
 * Keeps UIMiracleDataMgr in step with the server's hunt state. An info reply replaces the whole
 * state and then reports to the batch, while a purchase reply changes only the points, and only
 * when its result is 0.
 */
namespace Zomu.Client.Pve;

/// <summary>Receiver of the miracle module: the hunt's state, which the start-up data asks for, and bought points.</summary>
[ReceptionOf(ENetModule.MIRACLE)]
public sealed class UIMiracleReception : NetBaseReception<UIMiracleReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        switch ((EMiracleCmd)mCmd)
        {
            case EMiracleCmd.GET_MIRACLE_INFO:
                OutLog.Log("miracle info: " + json);
                // Stored before the batch is told, so whatever the batch does next finds the new
                // state; the report follows even when the record could not be read.
                OnInfo(json);
                BatchReply.After(mCmd, json);
                break;
            case EMiracleCmd.BUY_COUNT:
                OutLog.Log("miracle points bought: " + json);
                BatchReply.HideWaiting(mCmd);
                var reply = CommonResult.Decode<UIMiracleNetVo.MiracleBossCountSVo>(json);
                if (reply.result != 0)
                {
                    NetResultCode.TipResult((EResultCode)reply.result);
                    return;
                }
                // The reply holds the points after the purchase, so they are set, not added.
                UIMiracleDataMgr.instance.SetBossCount(reply.points);
                break;
        }
    }

    /// <summary>The record carries no result; one that does not read keeps the state there was.</summary>
    private static void OnInfo(string json)
    {
        UIMiracleNetVo.MiracleInfoSVo? info;
        try
        {
            info = Util.ToObject<UIMiracleNetVo.MiracleInfoSVo>(json);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or FormatException or OverflowException)
        {
            OutLog.LogError("miracle info does not read: " + e.Message, e.StackTrace);
            return;
        }
        // A body of JSON null decodes without an exception, and the former state stays then too.
        if (info != null) UIMiracleDataMgr.instance.SetMiracleInfo(info);
    }
}
