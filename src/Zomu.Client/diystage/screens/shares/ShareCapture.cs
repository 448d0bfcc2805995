namespace Zomu.Client.Diystage;

/// <summary>
/// The outside shares' common step: some frames after the screen shows (so the card is drawn on it), the window is
/// captured into a file of the data folder, and the text, the channel's address and that picture go to the platform.
/// </summary>
public static class ShareCapture
{
    public const int FramesBeforeCapture = 10;

    /// <summary>The download address of the build's channel, which every outside share carries.</summary>
    public static string ChannelUrl() => ChannelCfgHelper.instance.GetCfg(SDKChannel.GetChannelId())?.url ?? string.Empty;

    /// <summary>Arms the capture; <paramref name="text"/> is read when the picture is ready, so it shows what the screen showed.</summary>
    public static void Start(string fileName, Func<string> text) =>
        TimerManager.instance.DoFrameOnce(FramesBeforeCapture, () => Capture(fileName, text));

    private static void Capture(string fileName, Func<string> text)
    {
        var started = ScreenShotUtil.GetScreenShotTextureAndSave(fileName, _ =>
            SharePlatform.Share(text(), ChannelUrl(), ScreenShotUtil.PathOf(fileName), null));
        if (!started) OutLog.LogError("the " + fileName + " share is not made: the screen could not be captured", null);
    }
}
