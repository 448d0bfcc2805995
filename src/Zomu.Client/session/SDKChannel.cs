using Zomu.Client.Resources.Update;
using Zomu.Platform.Diagnostics;

namespace Zomu.Client.Session;

/// <summary>
/// The channel facade. On the desktop there is no channel service: its answers come from the deployment
/// settings, and quitting ends the engine host.
/// </summary>
public static class SDKChannel
{
    public static bool isInitialized { get; private set; }

    /// <summary>How an address is opened in the system browser; the app sets it, headless runs only log.</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static int GetChannelId() => Engine.Instance != null ? Engine.Instance.channelId : EngineSettings.Current.channelId;

    /// <summary>The channel's store address; empty when the deployment names none.</summary>
    public static string GetChannelUrl() => EngineSettings.Current.storeUrl;

    public static void InitializedSDK() => isInitialized = true;

    public static bool IsChooseLanguage() => EngineSettings.Current.chooseLanguage;

    public static SettingInfo.Langulage GetLanguage() => EngineSettings.Current.language;

    public static void ExitGame() =>
        UIDialog.ShowTwoBtn("ui_are_you_sure_to_exit", "ui_Confirm", "ui_Cancel", ExitGameImmediate, null, 0, false);

    public static void ExitGameImmediate() => EngineHost.Current?.RequestQuit();

    /// <summary>Opens an address in the browser; anything but an http or https address is refused and logged.</summary>
    public static bool OpenUrl(string? url)
    {
        if (!PathRule.IsWebAddress(url))
        {
            EngineLog.Error("refused to open '" + url + "' in the browser: only http and https addresses are opened");
            return false;
        }
        EngineLog.Info("open in browser: " + url);
        UrlOpener?.Invoke(url!);
        return true;
    }

    internal static void ResetForTests()
    {
        isInitialized = false;
        UrlOpener = null;
    }
}
