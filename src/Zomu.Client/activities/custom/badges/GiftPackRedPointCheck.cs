namespace Zomu.Client.Activities;

/// <summary>The gift-pack tab never shows a dot.</summary>
public sealed class GiftPackRedPointCheck : IRedPointCheck
{
    public void Check(UICustomTabs tap) => tap.SetRedPoint(false);
}
