using Zomu.Client.Core.Events;
using Zomu.Client.Core.Log;
using Zomu.Client.Session;
using Zomu.Client.UI;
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
    public readonly List<EPanelID> Opened = new();
    public readonly List<(EPanelID id, PanelData? data)> OpenedWithData = new();
    public readonly List<EPanelID> Hidden = new();
    public readonly List<EMessage> Events = new();
    private readonly List<string> _lines = new();
    private bool _listening;
    private readonly string _channelLog = Path.Combine(Path.GetTempPath(), "zomu-login-" + Guid.NewGuid().ToString("N") + ".log");

    public LoginHarness(string? dataFolder = null, Zomu.LocalServers.LocalServers? servers = null)
    {
        Start = new StartupHarness(dataFolder, servers: servers);
        SystemInfo.deviceUniqueIdentifier = Device;
        ServerListDataMgr.DeviceUtcOffset = () => TimeSpan.Zero;
        EngineLog.AddListener(OnLine);
        OutLogFile.Open(_channelLog, OutLogLevel.Info);
    }

    public Zomu.LocalServers.Http.LocalMasterServer Master => Start.Servers.Master;

    public IReadOnlyList<(EPanelID id, UIDialogData data)> Dialogs => Start.Dialogs;

    /// <summary>Starts the client and listens to the panel and login events of the run.</summary>
    public void Launch(bool chooseLanguage = false)
    {
        Start.ChooseLanguage = chooseLanguage;
        Start.Launch();
        if (_listening) return;
        _listening = true;
        MessageCenter.AddMessage<EPanelID>(EMessage.Open_View, OnOpen);
        MessageCenter.AddMessage<EPanelID, PanelData>(EMessage.Open_View, OnOpenWithData);
        MessageCenter.AddMessage<EPanelID>(EMessage.Hide_View, OnHide);
        foreach (var id in new[] { EMessage.Refresh_Login_State, EMessage.Login_LoginPanel_NoSuccess, EMessage.Update_Log_Finish, EMessage.Login_Close_Server_List })
        {
            MessageCenter.AddMessage(id, () => Events.Add(id));
        }
    }

    public void RunUntil(Func<bool> done, string what, double seconds = 20) => Start.RunUntil(done, what, seconds);

    /// <summary>Starts and waits for the login screen of the "Login" scene.</summary>
    public void LaunchToLoginScreen()
    {
        Launch();
        RunUntil(() => Opened.Contains(EPanelID.Login), "the login screen");
    }

    /// <summary>The sign-in has ended with the entered look (the refresh comes after the server list).</summary>
    public bool SignedIn => UILoginScreen.IsEntered && Events.Contains(EMessage.Refresh_Login_State);

    /// <summary>Every log line so far, from both the engine log and the client's channel file.</summary>
    public string AllLogText()
    {
        string file;
        using (var s = new FileStream(_channelLog, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        using (var r = new StreamReader(s))
            file = r.ReadToEnd();
        lock (_lines) return string.Join("\n", _lines) + "\n" + file;
    }

    public bool HasDialog(string key) => Dialogs.Any(d => d.data.Text == Zomu.Client.Config.Language.text(key));

    private void OnOpen(EPanelID id) => Opened.Add(id);

    private void OnOpenWithData(EPanelID id, PanelData data)
    {
        Opened.Add(id);
        OpenedWithData.Add((id, data));
    }

    private void OnHide(EPanelID id) => Hidden.Add(id);

    private void OnLine(LogLevel level, string text)
    {
        lock (_lines) _lines.Add(text);
    }

    public void Dispose()
    {
        MessageCenter.RemoveMessage<EPanelID>(EMessage.Open_View, OnOpen);
        MessageCenter.RemoveMessage<EPanelID, PanelData>(EMessage.Open_View, OnOpenWithData);
        MessageCenter.RemoveMessage<EPanelID>(EMessage.Hide_View, OnHide);
        foreach (var id in new[] { EMessage.Refresh_Login_State, EMessage.Login_LoginPanel_NoSuccess, EMessage.Update_Log_Finish, EMessage.Login_Close_Server_List })
        {
            MessageCenter.ClearId(id);
        }
        EngineLog.RemoveListener(OnLine);
        OutLogFile.Close();
        SystemInfo.Reset();
        Zomu.Client.ClientReset.Process();
        ServerListDataMgr.DeviceUtcOffset = ServerListDataMgr.DeviceZoneOffset;
        Start.Dispose();
        try { File.Delete(_channelLog); } catch (IOException) { }
    }
}
