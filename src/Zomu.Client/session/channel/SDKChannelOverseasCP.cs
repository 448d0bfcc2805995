namespace Zomu.Client.Session;

/// <summary>
/// The channel the facade makes. Its payment service is the platform store's, which the desktop does
/// not have: an order fails at once, so no wait indicator is left open.
/// </summary>
public class SDKChannelOverseasCP : SDKChannelDefault
{
    public override void BuyProduct(int productId, string requestId, object? orderCfg) =>
        SDKChannel.OnSDKCallback(ESDKCallType.PayFail, "no payment service on this platform for product " + productId.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
