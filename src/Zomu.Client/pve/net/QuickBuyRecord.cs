using System.Text.Json;

namespace Zomu.Client.Pve;

/// <summary>
/// The purchase record of a quick-buy, made once from its success reply: the count comes from the body sent, which the
/// reply carries back, so a refused or unanswered purchase is never counted.
/// </summary>
public static class QuickBuyRecord
{
    public const string Bombs = "购买炸弹";
    public const string SweepTickets = "购买扫荡券";
    public const string SpeedUps = "购买加速券";

    /// <summary>The body of a purchase that names only its count.</summary>
    public sealed class BuyCountArgs
    {
        public int buyNum;
    }

    /// <summary>A quick-buy's reply: refused, its text shown; bought, recorded, <paramref name="bought"/> told and the panel redrawn.</summary>
    public static void Reply(int cmd, string json, string clientJson, string item, int unitPrice, EMessage bought)
    {
        BatchReply.HideWaiting(cmd);
        if (BatchReply.ShowIfFailed(json)) return;
        Bought(clientJson, item, unitPrice);
        MessageCenter.PostMessage(bought);
        MessageCenter.PostMessage(EMessage.Refresh_BuyBomb);
    }

    public static void Bought(string clientJson, string item, int unitPrice)
    {
        int count;
        try
        {
            count = string.IsNullOrEmpty(clientJson) ? 0 : Util.ToObject<BuyCountArgs>(clientJson)?.buyNum ?? 0;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException)
        {
            OutLog.LogError("a purchase of " + item + " came back without its count (" + e.Message + "); it is not recorded", Environment.StackTrace);
            return;
        }
        if (count <= 0)
        {
            OutLog.LogError("a purchase of " + item + " came back without its count; it is not recorded", Environment.StackTrace);
            return;
        }
        AnalyticsUtil.OnPurchase(item, count, unitPrice);
    }
}
