namespace Zomu.Client.Items;

/// <summary>
/// Receiver of the bless altar module. The altar list is kept and redrawn; a built or exchanged altar closes its
/// screen and asks for the list of the tab last asked for again.
/// </summary>
[ReceptionOf(ENetModule.BLESS)]
public sealed class UIBlessReception : NetBaseReception<UIBlessReception>
{
    public override void ProcessNetMessage(int mCmd, string json, string clientJson)
    {
        BatchReply.HideWaiting(mCmd);
        switch ((EBlessCmd)mCmd)
        {
            case EBlessCmd.BLESS_ALTAR_INFO:
                if (AltarList(json) is { } list) UIBlessDataMgr.instance.GetBlessAltar(list);
                break;
            case EBlessCmd.UPGRADE_ALTAR:
                Done(json, EPanelID.Bless_LevelUp);
                break;
            case EBlessCmd.EXCHANGE_FRAGMENT:
                Done(json, EPanelID.Bless_Exchange);
                break;
        }
    }

    private static void Done(string json, EPanelID screen)
    {
        if (BatchReply.ShowIfFailed(json)) return;
        MessageCenter.PostMessage(EMessage.Hide_View, screen);
        UIBlessRequest.GetBlessAltarInfo(UIBlessDataMgr.instance.type);
    }

    /// <summary>The list reply; one that cannot be read is logged and leaves the kept list as it was.</summary>
    private static UIBlessRecords.BlessAltarInfoReply? AltarList(string json)
    {
        try
        {
            if (!string.IsNullOrWhiteSpace(json) && Util.ToObject<UIBlessRecords.BlessAltarInfoReply>(json) is { } list) return list;
            OutLog.LogError("the altar list reply is empty; the kept list stays", Environment.StackTrace);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or InvalidCastException or FormatException or OverflowException or ArgumentException)
        {
            OutLog.LogError("the altar list reply cannot be read: " + e.Message, e.StackTrace);
        }
        return null;
    }
}
