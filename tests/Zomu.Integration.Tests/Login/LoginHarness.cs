using Zomu.Client.Core.Events;
using Zomu.Client.Core.Log;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Startup;
using Zomu.Platform.Device;
using Zomu.Platform.Diagnostics;

namespace Zomu.Integration.Tests.Login;

/// <summary>
/// A client start that records what the login road asks of the screens: every panel opened or hidden
/// through the event bus, every login-screen event, and every log line (engine log and client channels).
/// </summary>
public sealed class LoginHarness : IDisposable
{
    public const string Device = "device-under-test";

    public readonly StartupHarness Start;
    private readonly LogCapture _log;
    private MessageRecorder? _messages;

    public LoginHarness(string? dataFolder = null, Zomu.LocalServers.LocalServers? servers = null)
    {
        Start = new StartupHarness(dataFolder, servers: servers);
        SystemInfo.deviceUniqueIdentifier = Device;
        ServerListDataMgr.DeviceUtcOffset = () => TimeSpan.Zero;
        _log = new LogCapture();
    }

    /// <summary>Every screen asked open, with data or without; none before <see cref="Launch"/>.</summary>
    public List<EPanelID> Opened => Messages.Opened;

    public List<(EPanelID id, PanelData data)> OpenedWithData => Messages.OpenedWithData;

    public List<EPanelID> Hidden => Messages.Hidden;

    /// <summary>The login screen's events, in order.</summary>
    public List<EMessage> Events => Messages.Events;

    private MessageRecorder Messages => _messages ?? throw new InvalidOperationException("the harness records from its launch on");

    public Zomu.LocalServers.Http.LocalMasterServer Master => Start.Servers.Master;

    public IReadOnlyList<(EPanelID id, UIDialogData data)> Dialogs => Start.Dialogs;

    /// <summary>Starts the client and listens to the panel and login events of the run.</summary>
    public void Launch(bool chooseLanguage = false)
    {
        Start.ChooseLanguage = chooseLanguage;
        Start.Launch();
        // the start clears the message bus, so the recorder comes after it, once
        _messages ??= new MessageRecorder().Watch(EMessage.Refresh_Login_State, EMessage.Login_LoginPanel_NoSuccess, EMessage.Update_Log_Finish, EMessage.Login_Close_Server_List);
    }

    public void RunUntil(Func<bool> done, string what, double seconds = 20) => Start.RunUntil(done, what, seconds);

    /// <summary>Starts and waits for the login screen of the "Login" scene, past its logo's fade.</summary>
    public void LaunchToLoginScreen()
    {
        Launch();
        RunUntil(() => Opened.Contains(EPanelID.Login), "the login screen");
        WaitForLogo();
    }

    /// <summary>
    /// Waits for the login screen's logo to fade in: at its end the screen signs in with what was saved, so a sign-in
    /// a test makes before it would be followed by that one.
    /// </summary>
    public void WaitForLogo() =>
        RunUntil(() => (UIManager.Instance?.GetPanel(EPanelID.Login) as UiLoginPanel)?.TC_LOGO is not { enabled: true }, "the logo's fade");

    /// <summary>The sign-in has ended with the entered look (the refresh comes after the server list).</summary>
    public bool SignedIn => UILoginScreen.IsEntered && Events.Contains(EMessage.Refresh_Login_State);

    /// <summary>Every log line so far, from both the engine log and the client's channel file.</summary>
    public string AllLogText() => _log.AllText();

    public bool HasDialog(string key) => Dialogs.Any(d => d.data.Text == Zomu.Client.Config.Language.text(key));

    public void Dispose()
    {
        _messages?.Dispose();
        _log.Dispose();
        SystemInfo.Reset();
        Zomu.Client.ClientReset.Process();
        ServerListDataMgr.DeviceUtcOffset = ServerListDataMgr.DeviceZoneOffset;
        Start.Dispose();
    }
}
