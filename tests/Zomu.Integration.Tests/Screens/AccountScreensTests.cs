/*
 * Drives the register and forgotten-password screens by touch and checks the outcome on both
 * sides: the panels and saved settings of the client, and the requests, accounts and mailbox of
 * the local master server. Each test makes its own LoginHarness, adds the accounts it needs, and
 * reaches the e-mail sign-in through OpenEmailSignIn before anything else. Answers from the master
 * arrive some frames later, so those steps wait with RunUntil, while refusals by the client go
 * through Refused. The panels, the settings, the account manager and the service clock are reached
 * through statics, so a test can see what was left in them.
 */
using Zomu.Client.Config;
using Zomu.Client.Core.Time;
using Zomu.Client.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Integration.Tests.Login;
using Zomu.LocalServers.Http;
using Zomu.Platform.UI;
using static Zomu.Integration.Tests.Screens.ScreenTouch;

namespace Zomu.Integration.Tests.Screens;

/// <summary>The own-account screens of the login road, by touches on their views, against the local master server.</summary>
[Collection("GameSocket")]
public sealed class AccountScreensTests
{
    /// <summary>
    /// Brings a fresh harness from launch to the e-mail sign-in and returns that panel once it is
    /// shown. Accounts that a test needs on the master are added before or after this call, but the
    /// harness must not have been launched yet.
    /// </summary>
    private static UiLoginAccountPanel OpenEmailSignIn(LoginHarness h)
    {
        h.LaunchToLoginScreen();
        h.RunUntil(() => UIManager.Instance?.GetPanel(EPanelID.Login)?.IsShown == true, "the login screen");
        h.RunUntil(() => h.Events.Contains(Zomu.Client.Core.Events.EMessage.Update_Log_Finish), "the notice");
        // The event tells that the notice's loading has ended, not that its panel is up, so some
        // frames pass before looking. The notice is confirmed only if it is shown, and before the
        // e-mail button is touched.
        h.Start.RunFrames(120);
        var notice = UIManager.Instance!.GetPanel(EPanelID.LoginUpdateLog);
        if (notice != null && notice.IsShown) Click(h.Start, Child(notice, "ConfirmBtn"));
        Click(h.Start, Panel<UiLoginPanel>(EPanelID.Login).EmailBtn!);
        h.RunUntil(() => UIManager.Instance!.GetPanel(EPanelID.LoginAccount)?.IsShown == true, "the e-mail sign-in");
        return Panel<UiLoginAccountPanel>(EPanelID.LoginAccount);
    }

    /// <summary>
    /// A panel that does not exist yet counts as not shown, so this can be polled before the screen
    /// is first opened.
    /// </summary>
    private static bool Shown(EPanelID id) => UIManager.Instance!.GetPanel(id)?.IsShown == true;

    /// <summary>
    /// Every file of the data folder but the settings file (which keeps the sign-in by design), the mailbox and the
    /// installed content's bundles and maps (the content server's names, hashes and sizes, whose digits a six-digit
    /// code matches now and then by chance): none may hold a secret, nor its percent-encoded form.
    /// </summary>
    internal static void NoSecretOutside(string dataFolder, params string[] secrets)
    {
        var settings = Path.GetFullPath(SettingData.FilePath);
        foreach (var file in Directory.EnumerateFiles(dataFolder, "*", SearchOption.AllDirectories))
        {
            // Both paths are made full before they are compared, as the data folder may be given
            // as a relative one. The separators on both sides of "mailbox" match a folder of that
            // name, not a file such as mailbox.txt.
            if (Path.GetFullPath(file) == settings || file.Contains(Path.DirectorySeparatorChar + "mailbox" + Path.DirectorySeparatorChar, StringComparison.Ordinal)) continue;
            if (file.EndsWith(".ab", StringComparison.Ordinal)) continue;
            var text = File.ReadAllText(file);
            foreach (var secret in secrets)
            {
                // The escaped form matters for secrets with reserved characters: a+b would stand
                // in a logged query as a%2Bb, which a search for the plain text misses.
                Assert.False(text.Contains(secret, StringComparison.Ordinal) || text.Contains(Uri.EscapeDataString(secret), StringComparison.Ordinal), file + " holds a secret");
            }
        }
    }

    /// <summary>
    /// Runs an act that the client must refuse by itself: the dialog for the key appears within
    /// five frames and the master has received no further request. The dialog is hidden at the end,
    /// so that the caller can go on with the next try on the same screen.
    /// </summary>
    private static void Refused(LoginHarness h, string key, Action act)
    {
        var before = h.Master.Gets.Count;
        act();
        h.Start.RunFrames(5);
        Assert.True(h.HasDialog(key), "no dialog " + key);
        Assert.Equal(before, h.Master.Gets.Count);
        UIDialog.Hide();
        h.Start.RunFrames(5);
    }

    [Fact]
    public void Registering_refuses_what_its_checks_refuse_and_a_new_account_signs_in_at_once()
    {
        using var h = new LoginHarness();
        h.Master.AddAccount("old@zomu.test", "secret_1");
        var signIn = OpenEmailSignIn(h);
        Click(h.Start, Child(signIn, "Center/GetNewPsd"));
        h.RunUntil(() => Shown(EPanelID.CreateAccount), "the register screen");
        Assert.False(signIn.IsShown);
        var create = Panel<UICreateAccountPanel>(EPanelID.CreateAccount);
        Assert.Equal(Language.text("ui_account_CreateTitle"), create.Title!.text);

        // Fills all three fields at each try, so nothing typed for an earlier refusal carries over
        // into the next.
        void Type(string account, string password, string again)
        {
            create.InputAc!.value = account;
            create.InputPsw!.value = password;
            create.InputPsw2!.value = again;
        }
        Refused(h, "ui_password_different", () =>
        {
            Type("new@zomu.test", "secret_9", "secret_8");
            Click(h.Start, create.BindBtn!);
        });
        // The passwords agree here, which leaves the space inside the name as the only reason to
        // refuse.
        Refused(h, "ui_input_not_spaces", () =>
        {
            Type("new @zomu.test", "secret_9", "secret_9");
            Click(h.Start, create.BindBtn!);
        });

        // Only the master knows that this name is taken, so the test waits for an answer instead
        // of using Refused. The register screen must stay open for another name.
        Type("old@zomu.test", "secret_9", "secret_9");
        Click(h.Start, create.BindBtn!);
        h.RunUntil(() => h.HasDialog("ui_usename_exist"), "the taken name's dialog");
        UIDialog.Hide();
        Assert.True(create.IsShown);

        Type("new@zomu.test", "secret_9", "secret_9");
        Click(h.Start, create.BindBtn!);
        h.RunUntil(() => h.SignedIn, "the sign-in after the registration");
        // The last UseRegist is taken because the try with the taken name may have left one too.
        var regist = h.Master.Gets.Last(g => g.Endpoint == "UseRegist");
        // The recorded request holds a mask in place of the password, so what was really sent is
        // checked below against the account the master created.
        Assert.Equal(("new@zomu.test", LocalMasterServer.MaskedPassword, SDKChannel.GetChannelId().ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (regist["user"], regist["password"], regist["platformId"]));
        Assert.Equal("new@zomu.test", h.Master.Gets.Last(g => g.Endpoint == "UseLogin")["user"]);
        Assert.True(h.Master.Account("new@zomu.test")!.PasswordMatches("secret_9"));
        Assert.False(create.IsShown);
        Assert.Equal(("new@zomu.test", "secret_9", LoginPattern.Email), (SettingData.setting.accountName, SettingData.setting.accountPw, SettingData.setting.loginPattern));
        var log = h.AllLogText();
        // Finding the request in the log first shows that it was logged at all; without that, the
        // missing password would prove nothing.
        Assert.Contains("UseRegist request", log);
        Assert.DoesNotContain("secret_9", log);
    }

    [Fact]
    public void Closing_the_register_screen_goes_back_to_the_sign_in()
    {
        using var h = new LoginHarness();
        var signIn = OpenEmailSignIn(h);
        Click(h.Start, Child(signIn, "Center/GetNewPsd"));
        h.RunUntil(() => Shown(EPanelID.CreateAccount), "the register screen");
        Click(h.Start, Child(Panel<UICreateAccountPanel>(EPanelID.CreateAccount), "btnClose"));
        h.RunUntil(() => signIn.IsShown, "the sign-in again");
        Assert.False(Shown(EPanelID.CreateAccount));
    }

    [Fact]
    public void A_forgotten_password_is_set_anew_with_the_mailed_code_and_the_old_one_is_refused()
    {
        using var h = new LoginHarness();
        h.Master.AddAccount("plain@zomu.test", "secret_1");
        h.Master.AddAccount("kept@zomu.test", "secret_1").SecurityEmail = "guard@zomu.test";
        var signIn = OpenEmailSignIn(h);

        // Two names that cannot get a code: one without an account, one whose account has no
        // security e-mail. Both must leave the sign-in in place and the new-password screen
        // closed.
        foreach (var (name, key) in new[] { ("nobody@zomu.test", "ui_usename_not_exist"), ("plain@zomu.test", "ui_error_not_set_question") })
        {
            signIn.InputAc!.value = name;
            Click(h.Start, Child(signIn, "Center/ForgetPsd"));
            h.RunUntil(() => h.HasDialog(key), "the dialog " + key);
            UIDialog.Hide();
            h.Start.RunFrames(3);
            Assert.True(signIn.IsShown);
            Assert.False(Shown(EPanelID.AccountChangePwd));
        }

        // The spaces around the name are typed on purpose: the next screen has to show it trimmed.
        signIn.InputAc!.value = " kept@zomu.test ";
        Click(h.Start, Child(signIn, "Center/ForgetPsd"));
        h.RunUntil(() => Shown(EPanelID.AccountChangePwd), "the new-password screen");
        Assert.False(signIn.IsShown);
        var change = Panel<UIAccountChangePasswordPanel>(EPanelID.AccountChangePwd);
        Assert.Equal("kept@zomu.test", change.Question!.text);
        Assert.Equal(Language.text("UI_Chat_sendBtn"), change.SendLabel!.text);

        Click(h.Start, change.SendBtn!);
        h.RunUntil(() => h.Master.Mailbox.LastCode("guard@zomu.test") != null, "the mailed code");
        // the master's answer comes after the mail is written, on the request's own thread
        h.RunUntil(() => change.SendLabel.text != Language.text("UI_Chat_sendBtn"), "the countdown");
        // The wait above ends at the first change of the label, so the countdown still shows its
        // full time.
        Assert.Equal(WorldRule.player_verification_code_time.ToString(System.Globalization.CultureInfo.InvariantCulture), change.SendLabel.text);
        Assert.False(change.SendBtn!.GetComponent<UIButton>()!.isEnabled);
        var code = h.Master.Mailbox.LastCode("guard@zomu.test")!;
        // The client asks by account name; the code goes to the guard address, which the master
        // looks up and the request must not carry.
        Assert.DoesNotContain(h.Master.Gets, g => g.Endpoint == "GetEmailCode" && g["email"] != "kept@zomu.test");

        Refused(h, "ui_password_different", () =>
        {
            change.InputPsw!.value = "fresh_22";
            change.InputPsw2!.value = "fresh_23";
            Click(h.Start, change.OKBtn!);
        });
        // The passwords agree now, so only the code can be wrong. This try must not use up the
        // mailed code, since the right one is entered next.
        change.InputCode!.value = "wrong";
        change.InputPsw!.value = "fresh_22";
        change.InputPsw2!.value = "fresh_22";
        Click(h.Start, change.OKBtn!);
        h.RunUntil(() => h.HasDialog("ui_error_answer"), "the wrong code's dialog");
        UIDialog.Hide();

        change.InputCode.value = code;
        Click(h.Start, change.OKBtn!);
        h.RunUntil(() => h.HasDialog("ui_change_success"), "the change");
        Assert.False(change.IsShown);
        Assert.Equal(("kept@zomu.test", "fresh_22"), (SettingData.setting.accountName, SettingData.setting.accountPw));
        var account = h.Master.Account("kept@zomu.test")!;
        Assert.True(account.PasswordMatches("fresh_22"));
        Assert.False(account.PasswordMatches("secret_1"));
        // the code is spent
        Assert.False(h.Master.Mailbox.Take(LocalMasterServer.PasswordPurpose("kept@zomu.test"), code));
        UIDialog.Hide();

        // Signs in through SDKChannel directly, without the screen, to see that the master refuses
        // the old password.
        SDKChannel.Login(LoginPattern.Email, "kept@zomu.test", "secret_1");
        h.RunUntil(() => h.HasDialog("ui_error_invalid_password"), "the old password refused");
        var log = h.AllLogText();
        Assert.DoesNotContain("fresh_22", log);
        Assert.DoesNotContain(code, log);
        // Runs last, so that it covers the files written by all the steps above. The new password
        // does stand in the settings file, which the search passes over.
        NoSecretOutside(h.Start.DataFolder, "fresh_22", "secret_1", code, Zomu.Client.Core.Net.EngineSettings.Current.settingsKey, Zomu.Client.Core.Net.EngineSettings.Current.analyticsKey);
    }

    [Fact]
    public void The_code_countdown_survives_reopening_and_a_second_ask_still_counts()
    {
        using var h = new LoginHarness();
        h.Master.AddAccount("kept@zomu.test", "secret_1").SecurityEmail = "guard@zomu.test";
        var signIn = OpenEmailSignIn(h);
        // Puts the service clock, in milliseconds, at a known start. It runs on with the frames,
        // so the moment of sending is read back below instead of being assumed equal to this
        // value.
        TimerManager.serviceTime = 1_800_000_000_000;
        // Needs the sign-in on screen, which is why each closing of the new-password screen is
        // followed by a wait for it.
        void OpenChange()
        {
            signIn.InputAc!.value = "kept@zomu.test";
            Click(h.Start, Child(signIn, "Center/ForgetPsd"));
            h.RunUntil(() => Shown(EPanelID.AccountChangePwd), "the new-password screen");
        }
        OpenChange();
        var change = Panel<UIAccountChangePasswordPanel>(EPanelID.AccountChangePwd);
        Click(h.Start, change.SendBtn!);
        h.RunUntil(() => UIAccountMgr.instance.change_sendTime >= 1_800_000_000_000, "the code asked for");
        var sent = UIAccountMgr.instance.change_sendTime;

        Click(h.Start, change.CloseBtn!);
        h.RunUntil(() => signIn.IsShown, "the sign-in again");
        Assert.False(change.IsShown);
        // the server clock runs on with the frames: 20 s and the frames of the lookup have gone when it shows again
        TimerManager.serviceTime = sent + 20_000;
        OpenChange();
        // a busy machine may spend a few seconds on those frames; a countdown begun afresh would show the whole time
        var left = WorldRule.player_verification_code_time - 20;
        // If the whole time were 60 seconds, 55 to 40 would be too wide a guess: 20 seconds have
        // gone, so only 35 to 40 would pass.
        Assert.InRange(int.Parse(change.SendLabel!.text, System.Globalization.CultureInfo.InvariantCulture), left - 5, left);
        Assert.False(change.SendBtn!.GetComponent<UIButton>()!.isEnabled);

        // past the client's countdown the master's code may still live: it says so, and the countdown starts over all the same
        Click(h.Start, change.CloseBtn!);
        h.RunUntil(() => signIn.IsShown, "the sign-in again");
        TimerManager.serviceTime = sent + 61_000;
        OpenChange();
        Assert.Equal(Language.text("UI_Chat_sendBtn"), change.SendLabel.text);
        Assert.True(change.SendBtn.GetComponent<UIButton>()!.isEnabled);
        Click(h.Start, change.SendBtn);
        h.RunUntil(() => h.HasDialog("ui_code_send"), "the code-sent dialog");
        Assert.Equal(WorldRule.player_verification_code_time.ToString(System.Globalization.CultureInfo.InvariantCulture), change.SendLabel.text);
        // The second ask must stamp a new time; the first one, sent, would fall below this range.
        Assert.InRange(UIAccountMgr.instance.change_sendTime, sent + 61_000, TimerManager.serviceTime);
        // The clock and the time of sending are static or singleton state, so both are put back to
        // 0 for the tests that follow.
        TimerManager.serviceTime = 0;
        UIAccountMgr.instance.change_sendTime = 0;
    }
}
