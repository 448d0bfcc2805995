using System.Globalization;
using System.Text;
using static Zomu.Client.Shop.ChoiceChannelUtil;

namespace Zomu.Client.Shop;

/// <summary>
/// How a product is ordered: with the wallet currency through the shop, or with real money through the channel's
/// store or a web payment page. The client grants nothing here; the server's finished-payment push does.
/// </summary>
public static class PaymentOrder
{
    public const string BuyQuestion = "ui_buy_anything";

    /// <summary>A product with no wallet price is paid with real money.</summary>
    public static bool IsRealMoney(OrderCfg cfg) => cfg.cost == 0;

    /// <summary>The wallet purchase asks first, then sends the purchase.</summary>
    public static void AskWalletPurchase(OrderCfg cfg) =>
        UIDialog.ShowTwoBtn(Language.text(BuyQuestion, cfg.title), "ui_yes", "ui_no", () => UIShopRequest.BuyKa(cfg.id), null, 0, false);

    /// <summary>
    /// A real-money order: a channel without a table row, or one that pays only through its store, goes to the store;
    /// any other opens the choice screen.
    /// </summary>
    public static void OrderWithMoney(int productId)
    {
        var channel = ChannelCfgHelper.instance.GetCfg(SDKChannel.GetChannelId());
        if (channel == null || channel.isDefault == 1) SDKChannel.BuyProduct(productId);
        else MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChoiceChannel, new PanelData(productId));
    }

    /// <summary>A value of a web payment address: form-encoded UTF-8 text, its "+" written "%20".</summary>
    public static string EscapeURL(object? param)
    {
        var text = param switch
        {
            null => string.Empty,
            float f => f.ToString(CultureInfo.InvariantCulture),
            IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
            _ => param.ToString() ?? string.Empty,
        };
        return System.Web.HttpUtility.UrlEncode(text, Encoding.UTF8).Replace("+", "%20", StringComparison.Ordinal);
    }

    /// <summary>
    /// The page address of a web payment kind for the product and player, every space removed; none for a kind that
    /// has no page.
    /// </summary>
    public static string? Address(PaymentChannel kind, string chUrl, OrderCfg cfg, long guid, int serverId)
    {
        var server = EscapeURL(serverId);
        var player = EscapeURL(guid);
        var product = EscapeURL(cfg.id);
        var address = kind switch
        {
            PaymentChannel.WebPay1 => chUrl + "?order=" + product + "&server=" + server + "&player=" + player + "&fee=" + EscapeURL(cfg.rmbCost),
            PaymentChannel.WebPay2 => chUrl + "?subject=" + EscapeURL(cfg.title) + "&amount=" + EscapeURL(cfg.rmbCost) + "&body=" + EscapeURL(cfg.description)
                + "&passback=" + EscapeURL(guid.ToString(CultureInfo.InvariantCulture) + "_" + serverId.ToString(CultureInfo.InvariantCulture) + "_" + cfg.id.ToString(CultureInfo.InvariantCulture)),
            PaymentChannel.WebPay3 => chUrl + "?order=" + product + "&server=" + server + "&amount=" + EscapeURL(cfg.usbCost) + "&player=" + player,
            _ => null,
        };
        return address == null ? null : StringUtil.RemoveAllSpaces(address);
    }
}
