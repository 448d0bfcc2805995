/*
 * Plays short input scripts against the dialog sample scene and checks how the runner ends. Start
 * builds the host, makes the runner its input source and loads the scene; RunToEnd or a loop of
 * ticks then moves it on, and Failure stays null unless a step failed. The second class checks
 * ScriptLogWatch, which reads engine lines and log file lines as one sequence and only moves
 * forward. Both classes use state shared by the whole process, so they sit in one collection and
 * do not run side by side.
 */
using Zomu.Client.Core.Log;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Controls;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Timing;

namespace Zomu.App.Tests;

// the panel manager and the logic registry are one per process, so client runs take turns
[Collection("ClientProcess")]
public class InputScriptRunnerTests
{
    /// <summary>The dialog sample scene with the script as its input, on a clock stepped <paramref name="step"/> seconds a frame.</summary>
    private static (EngineHost host, InputScriptRunner runner) Start(string script, double step = 1.0 / 60.0)
    {
        // The clock moves by the step at each tick, not by real time, so seconds in a script are a
        // count of frames: 60 ticks to a second by default. The fixed screen size gives the
        // scripts' coordinates a known meaning.
        var host = new EngineHost(new HeadlessClock(step)) { ScreenWidth = 1280, ScreenHeight = 720 };
        Program.RegisterScenes(host);
        // The name "test.txt" is what failure messages begin with, followed by the line number.
        // The folder name is unique, so runs do not share pictures.
        var runner = new InputScriptRunner(host, InputScript.Parse(script, "test.txt")) { ShotFolder = Path.Combine(Path.GetTempPath(), "zomu-shots-" + Guid.NewGuid().ToString("N")) };
        host.InputSource = runner;
        Assert.True(host.Scenes.LoadScene(KitSampleScene.DialogName));
        return (host, runner);
    }

    /// <summary>
    /// Stops at the frame limit without complaint, 10 seconds of the clock by default, so the
    /// caller has to check how the run ended.
    /// </summary>
    private static void RunToEnd(EngineHost host, InputScriptRunner runner, int frames = 600)
    {
        for (var i = 0; i < frames && !host.HasQuit && !runner.Finished; i++) host.Tick();
    }

    /// <summary>
    /// Only a known name in braces is replaced, at each place it occurs, and case counts: {Content}
    /// is not {content}.
    /// </summary>
    [Theory]
    [InlineData("{content}/diypics/a.png", "http://127.0.0.1:5000/diypics/a.png")]
    [InlineData("{content}{content}", "http://127.0.0.1:5000http://127.0.0.1:5000")]
    [InlineData("{other}/a.png", "{other}/a.png")]
    [InlineData("{Content}", "{Content}")]
    [InlineData("plain", "plain")]
    public void A_typed_text_takes_the_values_it_names_and_keeps_other_braces(string text, string typed)
    {
        var (_, runner) = Start("quit");
        using (runner)
        {
            runner.TypedValues["content"] = "http://127.0.0.1:5000";
            Assert.Equal(typed, runner.Typed(text));
        }
    }

    [Fact]
    public void Ctrl_held_through_a_scripted_drag_makes_it_a_two_finger_gesture_until_released()
    {
        // With Ctrl held the one pointer counts as two fingers. The last press comes after the key
        // is let go and is never released, so it leaves one finger down at the end.
        var (host, runner) = Start("""
            keydown LeftControl
            press 700 400
            move 760 400
            release 760 400
            keyup LeftControl
            press 100 100
            """);
        using (runner)
        {
            var fingers = new List<int>();
            for (var i = 0; i < 30 && !runner.Finished; i++)
            {
                host.Tick();
                // Frames without a touch are left out of the list.
                if (Input.touchCount > 0) fingers.Add(Input.touchCount);
            }
            // One more frame after the script's end, with its count added whatever it is, so that
            // the last entry tells how the final press is seen.
            host.Tick();
            fingers.Add(Input.touchCount);
            Assert.Null(runner.Failure);
            Assert.Contains(2, fingers);
            Assert.Equal(1, fingers[^1]);
            Assert.False(Input.GetKey(KeyCode.LeftControl));
        }
    }

    [Fact]
    public void A_script_waits_for_a_panel_and_clicks_its_button_at_its_point()
    {
        // The script has no quit step, so its end sets Finished but leaves the host running.
        var (host, runner) = Start("""
            wait panel Dialog
            wait object Dialog/Grid/Btn_1
            click Dialog/Grid/Btn_1
            wait frames 3
            """);
        using (runner)
        {
            RunToEnd(host, runner);
            Assert.Null(runner.Failure);
            Assert.True(runner.Finished);
            Assert.False(host.HasQuit);
            // The button's click is seen by its effect: the dialog is gone and the panel beneath
            // it still shows.
            Assert.False(UIManager.Instance!.IsOnShowing(EPanelID.Dialog));
            Assert.True(UIManager.Instance.IsOnShowing(KitSampleScene.BaseId));
        }
    }

    [Fact]
    public void A_step_that_times_out_ends_the_run_naming_its_line_and_an_optional_one_is_passed()
    {
        var (host, runner) = Start("""
            ?wait panel MainCity timeout 0.5
            ?click Dialog/NoSuchButton
            wait seconds 0.25
            wait panel MainCity timeout 1
            quit
            """);
        using (runner)
        {
            RunToEnd(host, runner);
            Assert.True(host.HasQuit);
            Assert.Equal("test.txt:4: wait panel MainCity timeout 1: timed out after 1 s", runner.Failure);
            // 0.5 s passed over, 0.25 s waited, then 1 s: the clock's time, whatever the wall clock did
            Assert.InRange(host.Time.realtimeSinceStartup, 1.75, 1.85);
        }
    }

    [Theory]
    [InlineData("click Dialog/Grid/Missing", "there is no such object")]
    [InlineData("click Dialog/Label timeout 1", "it takes no touches")]
    [InlineData("click Notice/Box timeout 1", "lies over it")]
    [InlineData("tapCell 2 2", "no battle map is shown")]
    [InlineData("tapActor 2 2", "no battle map is shown")]
    public void A_click_that_cannot_reach_its_object_fails_saying_why(string step, string why)
    {
        var (host, runner) = Start("wait panel Dialog\nwait panel " + KitSampleScene.BaseId + "\n" + step + "\nquit\n");
        using (runner)
        {
            RunToEnd(host, runner);
            Assert.StartsWith("test.txt:3: " + step + ": ", runner.Failure);
            Assert.Contains(why, runner.Failure);
        }
    }

    [Fact]
    public void A_click_on_a_covered_object_waits_for_the_cover_to_go()
    {
        var (host, runner) = Start("wait panel Dialog\nwait panel " + KitSampleScene.BaseId + "\nclick Notice/Box\nquit\n");
        using (runner)
        {
            // seven seconds of the clock under the dialog: a slow cover is waited for, up to the step's time-out
            for (var i = 0; i < 420; i++) host.Tick();
            Assert.Null(runner.Failure);
            // Neither failed nor finished: the click is still waiting for the cover to go.
            Assert.False(runner.Finished);
            // the dialog closes by itself at the end of its count-down, and the click goes through then
            RunToEnd(host, runner);
            Assert.Null(runner.Failure);
            Assert.True(host.HasQuit);
        }
    }

    [Fact]
    public void An_optional_click_on_a_covered_object_is_passed_over_at_once()
    {
        var (host, runner) = Start("wait panel Dialog\nwait panel " + KitSampleScene.BaseId + "\n?click Notice/Box\nquit\n");
        using (runner)
        {
            // Ten frames are a sixth of a second, too few for any real wait, so reaching quit
            // shows that the covered click was passed over promptly.
            RunToEnd(host, runner, frames: 10);
            Assert.Null(runner.Failure);
            Assert.True(host.HasQuit);
        }
    }

    [Fact]
    public void A_repeat_runs_its_step_at_each_interval_beside_the_steps_that_follow()
    {
        // a clock of exact binary fractions: presses at 0, 0.25, 0.5 and 0.75 s, none at 1 s
        var (host, runner) = Start("every 0.25 for 0.9 key Space\nwait seconds 2\nquit\n", step: 0.125);
        using (runner)
        {
            var presses = 0;
            // Forty ticks of 0.125 s make 5 s, enough for the 2 s wait to end. That wait outlasts
            // the 0.9 s of the repeat, so a press too many would be counted.
            for (var i = 0; i < 40 && !host.HasQuit; i++)
            {
                host.Tick();
                // GetKeyDown is true only in the frame of the press, so a key held over several
                // frames counts once.
                if (host.Input.GetKeyDown(KeyCode.Space)) presses++;
            }
            Assert.Null(runner.Failure);
            Assert.Equal(4, presses);
        }
    }

    [Fact]
    public void A_shot_waits_until_the_frame_is_written_and_fails_when_it_is_not()
    {
        var (host, runner) = Start("shot first\nshot second\nquit\n");
        using (runner)
        {
            var asked = new List<string>();
            runner.TakeScreenshot = (path, done) =>
            {
                asked.Add(path);
                done(asked.Count == 1);
            };
            RunToEnd(host, runner);
            // The file name is the shot's name with .png added, inside ShotFolder, and the shots
            // are asked for in the script's order.
            Assert.Equal([Path.Combine(runner.ShotFolder, "first.png"), Path.Combine(runner.ShotFolder, "second.png")], asked);
            Assert.StartsWith("test.txt:2: shot second: the frame could not be written", runner.Failure);
        }
    }

    [Fact]
    public void Without_a_window_a_shot_is_logged_and_passed()
    {
        // TakeScreenshot is left unset here, which is how the runner knows that there is no window
        // to take a picture from.
        var (host, runner) = Start("shot only\nquit\n");
        using (runner)
        {
            RunToEnd(host, runner);
            Assert.Null(runner.Failure);
            Assert.True(host.HasQuit);
        }
    }
}

[Collection("ClientProcess")]
public class ScriptLogWatchTests
{
    [Fact]
    public void A_wait_for_a_log_line_takes_one_line_and_looks_only_after_it()
    {
        var file = Path.Combine(Path.GetTempPath(), "zomu-watch-" + Guid.NewGuid().ToString("N") + ".log");
        // The console switch belongs to the whole process, so its value is kept here and put back
        // in the finally block.
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        try
        {
            // a log file of the quiet channels alone, as tests open it: engine lines come from the engine log
            OutLogFile.Open(file, OutLogLevel.Info);
            EngineLog.Info("before the watch: ready");
            using var watch = new ScriptLogWatch();
            // The line logged before the watch was made does not count, although it contains the
            // word.
            Assert.False(watch.Take("ready"));

            EngineLog.Info("first ready");
            OutLog.Log("quiet channel line");
            EngineLog.Info("second ready");
            // Three lines are waiting: "first ready", the quiet line, "second ready". Each Take
            // moves past the line it matches, so the calls below use them up in that order and the
            // fourth finds nothing.
            Assert.True(watch.Take("ready"));
            // the file's line keeps its place between the two engine lines
            Assert.True(watch.Take("quiet channel line"));
            Assert.True(watch.Take("ready"));
            Assert.False(watch.Take("ready"));
            Assert.False(watch.Take("quiet channel line"));
            OutLog.Log("quiet again");
            EngineLog.Info("engine again");
            Assert.True(watch.Take("engine again"));
            // Taking "engine again" moved past the quiet line logged before it, so a skipped line
            // can't be taken later.
            Assert.False(watch.Take("quiet again"));
        }
        finally
        {
            EngineLog.ConsoleEnabled = console;
            // The log is closed before its file is deleted, since an open file can't be deleted on
            // every system.
            OutLogFile.Close();
            File.Delete(file);
        }
    }

    [Fact]
    public void With_the_apps_log_taking_the_engine_lines_each_line_is_seen_once_and_lines_below_its_level_still_count()
    {
        var folder = Path.Combine(Path.GetTempPath(), "zomu-watch-" + Guid.NewGuid().ToString("N"));
        var console = EngineLog.ConsoleEnabled;
        EngineLog.ConsoleEnabled = false;
        try
        {
            // The app's log takes engine lines too, so the warning reaches the watch by two ways,
            // the file and the engine log, and must still count once. The Info line is below the
            // file's level and can come only from the engine log.
            Assert.True(OutLogFile.OpenAppLog(folder, OutLogLevel.Warning));
            using var watch = new ScriptLogWatch();
            EngineLog.Warning("once only");
            EngineLog.Info("below the file's level");
            Assert.True(watch.Take("once only"));
            Assert.False(watch.Take("once only"));
            Assert.True(watch.Take("below the file's level"));
        }
        finally
        {
            EngineLog.ConsoleEnabled = console;
            OutLogFile.Close();
            Directory.Delete(folder, true);
        }
    }
}
