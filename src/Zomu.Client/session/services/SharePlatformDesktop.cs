namespace Zomu.Client.Session;

/// <summary>
/// The desktop's share bridge on the "NativeShareGo" object: no share sheet, so the text and a copy of the picture
/// are kept in the data folder (<see cref="DesktopShare"/>). It answers the way the phone's bridge does, with the
/// message <see cref="ShareSuccess"/> once both are written or <see cref="ShareCancel"/> when the write failed.
/// </summary>
public sealed class SharePlatformDesktop : Behaviour, IShareInterface
{
    public void Share(string text, string imagePath)
    {
        if (DesktopShare.Share(text, imagePath)) ShareSuccess();
        else ShareCancel();
    }

    public void ShareSuccess() => SharePlatform.OnSDKCallback(EShareCallType.ShareSuccess);

    public void ShareCancel() => SharePlatform.OnSDKCallback(EShareCallType.ShareCancel);
}
