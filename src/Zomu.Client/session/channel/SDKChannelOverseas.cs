namespace Zomu.Client.Session;

/// <summary>
/// The channel the facade makes. The desktop has no store behind it: an order is logged and the player told the
/// payment is not open, so no wait indicator is left open and nothing is charged.
/// </summary>
public class SDKChannelOverseas : SDKChannelDefault
{
    public const string NotOpenKey = "ui_ChoiceChannel_IsNotOpen";

    public override void BuyProduct(int productId, string requestId, object? orderCfg)
    {
        EngineLog.Warning("no store on this platform for product " + productId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        UIWaiting.Hide();
        UIDialog.Show(NotOpenKey);
    }
}
