namespace Zomu.Client.Activities;

/// <summary>The gift-pack tab never shows a dot.</summary>
public sealed class GiftPackRedPointCheck : IRedPointCheck
{
    public void Check(UICustomTaps tap) => tap.SetRedPoint(false);
}
