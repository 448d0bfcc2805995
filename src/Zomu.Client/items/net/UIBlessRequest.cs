/*
 * Wraps each altar request's arguments in a wire record and hands it, with its command, to one
 * shared sender; callers get no result back.
 */
namespace Zomu.Client.Items;

/// <summary>Senders of the bless altar module; each shows the wait indicator first.</summary>
public static class UIBlessRequest
{
    public static void GetBlessAltarInfo(int type)
    {
        // The reply lists altars without naming their element, so the requested tab is remembered
        // before the message leaves.
        UIBlessDataMgr.instance.type = type;
        Send(EBlessCmd.BLESS_ALTAR_INFO, new UIBlessRecords.BlessAltarInfoArgs { element = type });
    }

    public static void UpgradeAltar(int id) => Send(EBlessCmd.UPGRADE_ALTAR, new UIBlessRecords.UpgradeAltarArgs { itemId = id });

    public static void ExchangeFragment(int id, int num) => Send(EBlessCmd.EXCHANGE_FRAGMENT, new UIBlessRecords.ExchangeFragmentArgs { itemId = id, num = num });

    private static void Send(EBlessCmd cmd, object body)
    {
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.BLESS, (int)cmd, body, false);
    }
}
