/*
 * Feeds channel SDK callbacks to SDKChannel.OnSDKCallback and checks what a successful and a
 * failed sign-in leave in the login state, the dialogs, the waiting screen and the log. The
 * constructor routes master requests to a hand-stepped routine host, so their routines advance
 * only when a test calls Frame or RunToEnd. The managers involved are static or singletons, so
 * they are reset both before and after each test.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Resources.Update;
using Zomu.Client.Session;
using Zomu.Client.Tests.Support;
using Zomu.Client.UI;
using Zomu.Platform.Web;

namespace Zomu.Client.Tests.Session;

[Collection("EngineLog")]
public sealed class ChannelCallbackTests : IDisposable
{
    private readonly ManualRoutineHost _host = new();
    private readonly DialogRecorder _shown = new();
    private readonly LogCapture _log = new();

    public ChannelCallbackTests()
    {
        MasterRequest.Host = () => _host;
        UILoginMgr.ResetForTests();
        LoginServerMgr.instance.ResetForTests();
    }

    private List<UIDialogData> Dialogs => _shown.Dialogs.Select(d => d.data).ToList();

    public void Dispose()
    {
        _shown.Dispose();
        MasterRequest.Host = () => Zomu.Client.Core.Net.Engine.Instance;
        PathRule.DevelopmentMasterAddress = string.Empty;
        UILoginMgr.ResetForTests();
        LoginServerMgr.instance.ResetForTests();
        UIWaiting.Hide();
        _log.Dispose();
    }

    /// <summary>
    /// Polls the web transfers before stepping the host, so a transfer that has just ended can be
    /// picked up by its routine in the same turn. Ten seconds without the last routine ending fails
    /// the test.
    /// </summary>
    private void RunToEnd() => Wait.Until(() => _host.Running == 0, "the sign-in to end", TimeSpan.FromSeconds(10), () =>
    {
        WebRequestPoller.Default.PollAll();
        _host.Frame();
    });

    [Fact]
    public void A_channel_sign_in_builds_its_account_from_the_uid_and_no_log_line_holds_the_uid()
    {
        // an address that is no absolute URL makes the transfer fail with an error text naming the address
        PathRule.DevelopmentMasterAddress = "not-a-host";
        SDKChannel.OnSDKCallback(ESDKCallType.LoginSuccess, new Dictionary<string, string> { ["uid"] = "U9SECRET7", ["loginApi"] = LoginServerMgr.SDK_LOGIN });
        Assert.Equal((SDKChannel.GetChannelId() + "U9SECRET7", "U9SECRET7"), (UILoginMgr.tempAccountName, UILoginMgr.tempAccountPwd));
        // One frame is enough to bring up the waiting screen; it has to be checked here, because
        // the finished sign-in hides it.
        _host.Frame();
        Assert.True(UIWaiting.isShowing);
        Assert.Equal(LoginServerMgr.LoginWaitSeconds, UIWaiting.timeout);
        RunToEnd();

        Assert.Equal(LoginServerMgr.ELoginState.ConnectFailed, LoginServerMgr.instance.loginState);
        Assert.Equal("ui_not_connect_server", Assert.Single(Dialogs).Text);
        Assert.False(UIWaiting.isShowing);
        // Joins the captured engine lines with the log file so the uid is searched for in both.
        // The two Contains checks prove the sign-in was logged, without which the missing uid
        // would prove nothing.
        var lines = string.Join("\n", _log.Engine) + _log.File();
        Assert.Contains("SdkUseLogin", lines);
        Assert.Contains("Login failed", lines);
        Assert.DoesNotContain("U9SECRET7", lines);
    }

    [Fact]
    public void A_failed_channel_sign_in_clears_the_saved_pattern()
    {
        SettingData.setting.loginPattern = LoginPattern.Email;
        var refreshed = 0;
        Handler refresh = () => refreshed++;
        MessageCenter.AddMessage(EMessage.Refresh_Login_State, refresh);
        try
        {
            UIWaiting.Show();
            SDKChannel.OnSDKCallback(ESDKCallType.LoginFail, "cancelled");
            Assert.Equal(LoginPattern.None, SettingData.setting.loginPattern);
            Assert.Equal(1, refreshed);
            Assert.False(UIWaiting.isShowing);
            Assert.Equal("login_fail", Assert.Single(Dialogs).Text);
        }
        finally
        {
            // Runs even when an assertion fails; otherwise the shared message centre would keep
            // calling this handler in later tests.
            MessageCenter.RemoveMessage(EMessage.Refresh_Login_State, refresh);
            SettingData.ResetForTests();
        }
    }
}
