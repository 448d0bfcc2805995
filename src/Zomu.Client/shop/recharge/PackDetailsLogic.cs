using Zomu.Client.Activities;

namespace Zomu.Client.Shop;

/// <summary>The pack details' logic: closing, and the buy button's question whether the pack can still be bought.</summary>
public sealed class PackDetailsLogic : UIBaseLogic<PackDetailsPanel>
{
    public override void InitPanel()
    {
        var p = panel;
        if (p == null) return;
        p.OnClose = _ => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.PeckDetails);
        p.OnBuy = _ => AskCanBuy(p);
        p.OnClick = null;
    }

    /// <summary>The purchase itself follows the server's yes; the rest of the chain belongs to the activity receiver.</summary>
    private static void AskCanBuy(PackDetailsPanel p)
    {
        if (p.mOrderConfig is not { } product)
        {
            OutLog.LogError("the pack shown has no product; nothing is asked", Environment.StackTrace);
            return;
        }
        OutLog.Log("asking whether pack product " + product.id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " can be bought");
        UIWaiting.Show();
        GameSocket.SendMessage(ENetModule.ACTIVITY, (int)EActivityCmd.PACK_CAN_BUY, new AskPackTimesArgs(product.id), false);
    }
}
