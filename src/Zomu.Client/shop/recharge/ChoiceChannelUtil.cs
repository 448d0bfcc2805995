namespace Zomu.Client.Shop;

/// <summary>The ways an order can be paid for.</summary>
public static class ChoiceChannelUtil
{
    public enum PaymentChannel
    {
        /// <summary>The distribution channel's own store.</summary>
        ChannelStore = 1,

        /// <summary>The platform store; never offered on the choice screen.</summary>
        PlatformStore = 2,
        WebPay1 = 3,
        WebPay2 = 4,
        WebPay3 = 5,

        /// <summary>No payment: the choice is dropped.</summary>
        None = 6,
    }
}
