namespace Zomu.Client.Session;

/// <summary>A platform without a share service: every share counts as done.</summary>
public sealed class SharePlatformDefault : IShareInterface
{
    public void Share(string text, string imagePath) => SharePlatform.OnSDKCallback(EShareCallType.ShareSuccess);
}
