namespace Zomu.Client.Items;

/// <summary>Senders of the bless altar module.</summary>
public static class UIBlessRequest
{
    public static void GetBlessAltarInfo(int type)
    {
        UIWaiting.Show();
        UIBlessDataMgr.instance.type = type;
        GameSocket.SendMessage(ENetModule.BLESS, (int)EBlessCmd.BLESS_ALTAR_INFO, new UIBlessNetVo.BlessAltarInfoCVo { element = type }, false);
    }
}
