namespace Zomu.Client.Items;

/// <summary>Senders of the bless altar module; each shows the wait indicator first.</summary>
public static class UIBlessRequest
{
    public static void GetBlessAltarInfo(int type)
    {
        UIBlessDataMgr.instance.type = type;
        Send(EBlessCmd.BLESS_ALTAR_INFO, new UIBlessNetVo.BlessAltarInfoCVo { element = type });
    }

    public static void UpgradeAltar(int id) => Send(EBlessCmd.UPGRADE_ALTAR, new UIBlessNetVo.UpgradeAltarCVo { itemId = id });

    public static void ExchangeFragment(int id, int num) => Send(EBlessCmd.EXCHANGE_FRAGMENT, new UIBlessNetVo.ExchangeFragmentCVo { itemId = id, num = num });

    private static void Send(EBlessCmd cmd, object body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.BLESS, (int)cmd, body, false);
    }
}
