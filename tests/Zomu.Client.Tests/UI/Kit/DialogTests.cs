/*
 * Drives the text, one-button and two-button dialogs, the exit question and the toasts through
 * UIDialog, with simulated frames and clicks. A request shows at once or waits in a static queue;
 * closing the shown one lets the next come up, so tests click, run a few frames and then look at
 * the panel again. Callbacks append to a list of strings, which shows both which of them ran and
 * in what order. The queues outlive a single test, so Dispose empties them before the UI goes
 * down.
 */
using Zomu.Client.Core.Events;
using Zomu.Client.Config;
using Zomu.Client.Session;
using Zomu.Client.Tests.Config;
using Zomu.Client.Tests.UI.Panels;
using Zomu.Client.UI;
using Zomu.Client.UI.Common;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

[Collection("EngineLog")]
public sealed class DialogTests : IDisposable
{
    private readonly PanelFixture _ui = new();
    private readonly List<string> _calls = new();

    public DialogTests() => _ui.AddViews(UITextDialogPanel.ItemPath);

    public void Dispose()
    {
        // The queues belong to the static UIDialog class, so a dialog or toast left waiting here
        // would otherwise turn up in the next test.
        UIDialog.ClearQueues();
        _ui.Dispose();
    }

    /// <summary>
    /// Fetches the panel anew on each use and fails the test when it is missing or of another type.
    /// </summary>
    private UIDialogPanel Dialog => Assert.IsAssignableFrom<UIDialogPanel>(_ui.Manager.GetPanel(EPanelID.Dialog));

    /// <summary>
    /// Turns seconds into frames at 60 a second, rounded to the nearest: 0.6 s is 36 frames.
    /// </summary>
    private void Wait(float seconds) => _ui.Host.Run((int)MathF.Round(seconds * 60f));

    private bool Up(EPanelID id) => _ui.Manager.IsOnShowing(id);

    /// <summary>
    /// Click points in UI coordinates around the screen centre: the two buttons of the dialog and a
    /// spot on the mask outside its box.
    /// </summary>
    private static readonly (float x, float y) Yes = (-120, -95), No = (120, -95), Mask = (-560, 300);

    [Fact]
    public void A_two_button_dialog_counts_down_3_2_1_0_then_closes_without_a_callback()
    {
        UIDialog.ShowTwoBtn("body", () => _calls.Add("ok"), () => _calls.Add("cancel"), 3);
        _ui.Host.Tick();
        var d = Dialog;
        Assert.Equal("3", d.counter!.text);
        Assert.True(d.counter.gameObject.activeSelf);
        Assert.Equal(("ui_yes", "ui_no"), (d.ButtonsLab[0]!.text, d.ButtonsLab[1]!.text));
        Assert.True(d.Buttons[1]!.activeSelf);

        // Records each new counter text with the moment it appeared. The first entry is put in by
        // hand at time 0, as the dialog was opened one frame ago.
        var seen = new List<(string text, float at)> { (d.counter.text, 0f) };
        for (var i = 0; i < 4 * 60 && Up(EPanelID.Dialog); i++)
        {
            _ui.Host.Tick();
            // The dialog may close during the tick just run, so it is checked again before its
            // counter is read.
            if (Up(EPanelID.Dialog) && seen[^1].text != d.counter.text) seen.Add((d.counter.text, Zomu.Platform.Timing.Time.realtimeSinceStartup));
        }
        var closedAt = Zomu.Platform.Timing.Time.realtimeSinceStartup;
        Assert.Equal(new[] { "3", "2", "1", "0" }, seen.Select(s => s.text));
        // Each step must come on its whole second, with 0.05 s or three frames of slack. The zero
        // stays up for about 0.2 s more before the dialog closes.
        for (var i = 1; i < 4; i++) Assert.InRange(seen[i].at, i, i + 0.05f);
        Assert.InRange(closedAt - seen[3].at, 0.18f, 0.25f);
        Assert.False(Up(EPanelID.Dialog));
        Assert.Empty(_calls);
    }

    [Theory]
    [InlineData(true, "ok")]
    [InlineData(false, "cancel")]
    public void Each_button_closes_the_dialog_then_runs_its_callback_and_the_mask_does_nothing(bool first, string expected)
    {
        // The callbacks note whether the dialog is still up when they run, so an entry ending in
        // False proves that closing came first.
        UIDialog.ShowTwoBtn("body", () => _calls.Add("ok:" + Up(EPanelID.Dialog)), () => _calls.Add("cancel:" + Up(EPanelID.Dialog)));
        _ui.Host.Run(2);
        _ui.Click(Mask.x, Mask.y);
        Assert.True(Up(EPanelID.Dialog));
        // No seconds were passed, so the countdown label stays hidden and the dialog waits for a
        // press.
        Assert.False(Dialog.counter!.gameObject.activeSelf);

        var at = first ? Yes : No;
        _ui.Click(at.x, at.y);
        Assert.Equal(new[] { expected + ":False" }, _calls);
    }

    [Fact]
    public void A_text_only_dialog_centres_its_text_hides_its_buttons_and_closes_on_the_mask()
    {
        UIDialog.Show("just text");
        _ui.Host.Run(2);
        var d = Dialog;
        Assert.False(d.Buttons[0]!.activeSelf);
        Assert.False(d.Buttons[1]!.activeSelf);
        Assert.Equal(UIWidget.Pivot.Center, d.labelText!.pivot);
        Assert.Equal("just text", d.labelText.text);
        _ui.Click(Mask.x, Mask.y);
        Assert.False(Up(EPanelID.Dialog));
    }

    [Theory]
    [InlineData("ui_按钮_扫荡", "ui_no", true, true)]
    [InlineData("ui_yes", "", false, false)]
    public void The_close_button_follows_the_yes_text_and_an_empty_no_key_leaves_one_button(string yes, string no, bool close, bool second)
    {
        UIDialog.ShowTwoBtn("body", yes, no, () => _calls.Add("ok"), null, 0, false);
        _ui.Host.Run(2);
        var d = Dialog;
        Assert.Equal(close, d.btnclose!.activeSelf);
        Assert.Equal(second, d.Buttons[1]!.activeSelf);
        // The row without a close button has nothing left to press. In the other row the button in
        // the top right corner closes the dialog without running the yes callback.
        if (!close) return;
        _ui.Click(270, 135);
        Assert.False(Up(EPanelID.Dialog));
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_dialog_asked_for_while_one_is_up_shows_after_it_with_its_own_callbacks()
    {
        UIDialog.ShowTwoBtn("first", () => _calls.Add("first ok"), null);
        UIDialog.ShowTwoBtn("second", () => _calls.Add("second ok"), null);
        _ui.Host.Run(2);
        Assert.Equal("first", Dialog.labelText!.text);
        // The count covers only waiting dialogs, not the one on screen: two were asked for and one
        // waits.
        Assert.Equal(1, UIDialog.WaitingDialogCount(EPanelID.Dialog));

        _ui.Click(Yes.x, Yes.y);
        _ui.Host.Run(2);
        Assert.True(Up(EPanelID.Dialog));
        Assert.Equal("second", Dialog.labelText!.text);
        Wait(0.6f);
        _ui.Click(Yes.x, Yes.y);
        Assert.Equal(new[] { "first ok", "second ok" }, _calls);
        Assert.False(Up(EPanelID.Dialog));
    }

    [Fact]
    public void Escape_while_the_exit_question_is_up_asks_nothing_more_and_after_its_cancel_asks_again()
    {
        // the dialog holds its text translated, as a player sees it
        using var texts = new TableScope();
        // The rows must be in place before both helpers reload, and the language is switched
        // afterwards, so that the question is looked up in the English column.
        texts.Rows<LanguageCfg>(RowText.Of<LanguageCfg>(("id", SDKChannelDefault.ExitQuestion), ("english", "Quit the game?"), ("simplified_chinese", "确定退出游戏吗？")));
        texts.Rows<LanguageTypeCfg>("1\t简体中文\t\t\tsimplified_chinese", "3\tEnglish\t\t\tenglish");
        LanguageCfgHelper.instance.ReloadConfig();
        LanguageTypeCfgHelper.instance.ReloadConfig();
        // The language lives in a shared setting, so it is saved here and put back in the finally
        // block.
        var language = SettingData.setting.language;
        SettingData.setting.language = SettingInfo.LanguageId.english;
        try
        {
            SDKChannel.ExitGame();
            _ui.Host.Run(2);
            // Two more requests arrive while the question is up. The dialog holds the translated
            // text and not the key, so the repeat has to be recognised by what is shown; none may
            // be left waiting.
            SDKChannel.ExitGame();
            SDKChannel.ExitGame();
            _ui.Host.Run(2);
            Assert.Equal("Quit the game?", Dialog.data!.Text);
            Assert.Equal(0, UIDialog.WaitingDialogCount(EPanelID.Dialog));

            _ui.Click(No.x, No.y);
            _ui.Host.Run(2);
            Assert.False(Up(EPanelID.Dialog));
            SDKChannel.ExitGame();
            _ui.Host.Run(2);
            Assert.True(Up(EPanelID.Dialog));
        }
        finally
        {
            SettingData.setting.language = language;
        }
    }

    /// <summary>
    /// A single static delegate, so that passing it many times counts as one caller. A lambda
    /// written at another call site is a different delegate and counts as a second one.
    /// </summary>
    private static readonly Handler Retry = () => _retryPresses++;

    private static int _retryPresses;

    [Fact]
    public void A_stream_of_the_same_dialog_waits_once_and_its_press_reaches_every_distinct_caller_once()
    {
        // The counter is static and keeps its value between tests, so it starts from zero here.
        _retryPresses = 0;
        UIDialog.ShowTwoBtn("first", null, null);
        // With "first" on screen, 1000 equal requests plus one with another callback fold into a
        // single waiting dialog. Its one press must then run Retry once and the lambda once.
        for (var i = 0; i < 1000; i++) UIDialog.ShowTwoBtn("failed", Retry, null);
        UIDialog.ShowTwoBtn("failed", () => _calls.Add("its own caller"), null);
        _ui.Host.Run(2);
        Assert.Equal(1, UIDialog.WaitingDialogCount(EPanelID.Dialog));

        _ui.Click(Yes.x, Yes.y);
        _ui.Host.Run(2);
        Assert.Equal("failed", Dialog.labelText!.text);
        Wait(0.6f);
        _ui.Click(Yes.x, Yes.y);
        Assert.Equal(1, _retryPresses);
        Assert.Equal(new[] { "its own caller" }, _calls);
        Assert.Equal(0, UIDialog.WaitingDialogCount(EPanelID.Dialog));
    }

    [Fact]
    public void Past_the_cap_the_oldest_waiting_dialog_and_toast_are_dropped_and_logged()
    {
        using var log = new LogCapture();
        UIDialog.ShowTwoBtn("up", null, null);
        UIDialog.JustShowText("running");
        // Three more than the cap are asked for, so entries 0, 1 and 2 fall out and 3 becomes the
        // oldest. Each toast is asked for twice in a row, and the repeat must not take a second
        // place in the queue.
        for (var i = 0; i < UIDialog.MaxWaiting + 3; i++)
        {
            UIDialog.ShowTwoBtn("dialog " + i, null, null);
            UIDialog.JustShowText("toast " + i);
            UIDialog.JustShowText("toast " + i);
        }
        Assert.Equal(UIDialog.MaxWaiting, UIDialog.WaitingDialogCount(EPanelID.Dialog));
        Assert.Equal(Enumerable.Range(3, UIDialog.MaxWaiting).Select(i => "toast " + i), UIDialog.TextQueue);
        Assert.Equal(3, log.Engine.Count(l => l.Contains("dialog queue full", StringComparison.Ordinal)));
        Assert.Contains(log.Engine, l => l.Contains("'toast 0' is dropped", StringComparison.Ordinal));

        // Closing the dialog on screen brings up the oldest survivor, which shows that dropping
        // entries keeps the order of the rest.
        _ui.Click(Yes.x, Yes.y);
        _ui.Host.Run(2);
        Assert.Equal("dialog 3", Dialog.labelText!.text);
    }

    [Fact]
    public void The_one_button_dialog_runs_its_callback_after_closing()
    {
        UIDialog.ShowOneBtn("gone", "ui_Confirm", () => _calls.Add("reconnect:" + Up(EPanelID.OneBtnDialog)));
        _ui.Host.Run(2);
        var d = Assert.IsType<UIOneBtnDialogPanel>(_ui.Manager.GetPanel(EPanelID.OneBtnDialog));
        Assert.Equal("ui_Confirm", d.ButtonsLab[0]!.text);
        _ui.Click(0, -95);
        Assert.Equal(new[] { "reconnect:False" }, _calls);
    }

    [Fact]
    public void Three_toasts_at_once_start_at_0_500_and_1000_ms_and_the_tick_stops_after_the_last()
    {
        var starts = new List<(string key, float at)>();
        UIDialog.JustShowText("a");
        UIDialog.JustShowText("b");
        UIDialog.JustShowText("c");
        var panel = Assert.IsType<UITextDialogPanel>(_ui.Manager.GetPanel(EPanelID.LabDialog));
        // The first toast starts inside the call itself, before any frame has run, so its start is
        // entered as 0 and only the other two are left in the queue.
        starts.Add((panel.DoingLabel[0].text!.text, 0f));
        Assert.Equal(new[] { "b", "c" }, UIDialog.TextQueue);
        var running = 1;
        for (var i = 0; i < 4 * 60; i++)
        {
            _ui.Host.Tick();
            // A growing count of running toasts means that one has just started, and the newest
            // stands last. The baseline is refreshed each frame, so a toast that finishes does not
            // hide a later start.
            if (panel.DoingLabel.Count > running) starts.Add((panel.DoingLabel[^1].text!.text, Zomu.Platform.Timing.Time.realtimeSinceStartup));
            running = panel.DoingLabel.Count;
        }
        Assert.Equal(new[] { "a", "b", "c" }, starts.Select(s => s.key));
        Assert.InRange(starts[1].at, 0.5f, 0.55f);
        Assert.InRange(starts[2].at, 1.0f, 1.05f);
        // each its own item; all finished, reused later, and the toast screen is closed
        Assert.Equal(3, panel.manyLabel.Count);
        Assert.Empty(panel.DoingLabel);
        Assert.False(Up(EPanelID.LabDialog));

        UIDialog.JustShowText("d");
        // The finished items wait in manyLabel for reuse: "d" takes one of the three, which leaves
        // two, and the child count of 3 shows that no new item was built.
        Assert.Equal(2, panel.manyLabel.Count);
        Assert.Equal(3, panel.transform.childCount);
    }

    [Fact]
    public void RemoveAllText_drops_the_waiting_keys_but_the_running_toast_finishes()
    {
        UIDialog.JustShowText("a");
        UIDialog.JustShowText("b");
        UIDialog.RemoveAllText();
        var panel = Assert.IsType<UITextDialogPanel>(_ui.Manager.GetPanel(EPanelID.LabDialog));
        Wait(3f);
        // One finished item means only one was ever needed, so "b" never started. The screen still
        // closes once "a" has run out.
        Assert.Single(panel.manyLabel);
        Assert.False(Up(EPanelID.LabDialog));
    }
}
