namespace Zomu.Client.Activities;

/// <summary>The VIP tab's dot stands while a gift up to the player's VIP level is not bought.</summary>
public sealed class VIPRedPointCheck : IRedPointCheck
{
    public void Check(UICustomTabs tap)
    {
        var level = PlayerData.playerVo?.vipLevel ?? 0;
        var bought = UIShopDataMgr.instance.VIPGiftBuyID;
        tap.SetRedPoint(Enumerable.Range(0, level + 1).Any(l => !bought.Contains(l)));
    }
}
