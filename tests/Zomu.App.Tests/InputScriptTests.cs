/*
 * Checks how InputScript.Parse turns script text into a list of steps, and how it refuses text it
 * cannot read. The accepted cases compare a step's kind, arguments, time-out, line and optional
 * mark; the refused ones expect an InputScriptException whose message opens with the file name and
 * line. No script is played and no engine is started, so the tests share no state, and only the
 * last one goes to the disk, through InputScript.Load. The static import of InputScriptStep is
 * what lets the tests write Kind and DefaultTimeout bare.
 */
using Zomu.Platform.Controls;
using static Zomu.App.InputScriptStep;

namespace Zomu.App.Tests;

public class InputScriptTests
{
    [Fact]
    public void Each_line_is_a_step_with_its_arguments_time_out_and_optional_mark()
    {
        // The raw string drops the indentation of its closing quotes, so the parser sees lines
        // that begin at the first column. The second argument is only a name here: the text is
        // passed in directly and no a.txt is opened.
        var script = InputScript.Parse("""
            # comments and blank lines are left out

            wait panel Login
            ?wait object Login/Sign in/EmailBtn timeout 2.5
            wait log "sign-in accepted by UseLogin" timeout 7
            wait log a text ending in timeout
            wait frames 12
            wait seconds 0.5
            click LoginAccount/BottomRight/LoginBtn
            press 10 20.5
            move -4 8
            release 10 20
            wheel -2
            key backspace
            keydown LeftControl
            keyup leftcontrol
            type  city@zomu.test
            type " two spaces "
            every 0.25 for 3 ?click Dialog/OkBtn
            shot city-from-seed
            quit
            """, "a.txt");
        var s = script.Steps;
        // The comment and the blank line give no step, and the "every" line counts as one, with
        // its repeated click held inside it.
        Assert.Equal(19, s.Count);
        Assert.Equal((Kind.KeyDown, KeyCode.LeftControl), (s[12].What, s[12].Key));
        // The script spells this key in lower case, so key names are matched without regard to
        // case.
        Assert.Equal((Kind.KeyUp, KeyCode.LeftControl), (s[13].What, s[13].Key));
        // Takes the two key steps at 12 and 13 out, so later steps move down by two: the first
        // "type", parsed as step 14, is s[12] from here on.
        s = s.Take(12).Concat(s.Skip(14)).ToList();
        // The step's line is 3 because the comment and the blank line before it are still counted.
        Assert.Equal((Kind.WaitPanel, "Login", DefaultTimeout, 3, false), (s[0].What, s[0].Text, s[0].Timeout, s[0].Line, s[0].Optional));
        Assert.Equal((Kind.WaitObject, "Login/Sign in/EmailBtn", 2.5, true), (s[1].What, s[1].Text, s[1].Timeout, s[1].Optional));
        Assert.Equal(("sign-in accepted by UseLogin", 7.0), (s[2].Text, s[2].Timeout));
        // A last word "timeout" with no number after it stays part of the text, and the default
        // time-out applies.
        Assert.Equal(("a text ending in timeout", DefaultTimeout), (s[3].Text, s[3].Timeout));
        Assert.Equal((Kind.WaitFrames, 12.0), (s[4].What, s[4].Number));
        Assert.Equal((Kind.WaitSeconds, 0.5), (s[5].What, s[5].Number));
        Assert.Equal((Kind.Click, "LoginAccount/BottomRight/LoginBtn"), (s[6].What, s[6].Text));
        Assert.Equal((Kind.Press, 10f, 20.5f), (s[7].What, s[7].X, s[7].Y));
        Assert.Equal((Kind.Move, -4f, 8f), (s[8].What, s[8].X, s[8].Y));
        Assert.Equal(Kind.Release, s[9].What);
        Assert.Equal((Kind.Wheel, -2.0), (s[10].What, s[10].Number));
        Assert.Equal((Kind.Key, KeyCode.Backspace), (s[11].What, s[11].Key));
        Assert.Equal("city@zomu.test", s[12].Text);
        // Quotes keep the outer spaces, while the unquoted text of the step before lost the two
        // blanks in front of it.
        Assert.Equal(" two spaces ", s[13].Text);
        Assert.Equal((Kind.Every, 0.25, 3.0), (s[14].What, s[14].Number, s[14].Duration));
        // The question mark stands before the inner step, and it is the inner click that carries
        // the optional mark.
        Assert.Equal((Kind.Click, "Dialog/OkBtn", true), (s[14].Inner!.What, s[14].Inner!.Text, s[14].Inner!.Optional));
        Assert.Equal((Kind.Shot, "city-from-seed"), (s[15].What, s[15].Text));
        Assert.Equal(Kind.Quit, s[16].What);
    }

    /// <summary>
    /// Each row is one bad line with a fragment its message must contain. Near misses get separate
    /// rows because their messages differ: a time-out of 0 is read and then refused by its range,
    /// while -1 is already refused as a number of seconds.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown step \"jump\"")]
    [InlineData("wait", "wait for what?")]
    [InlineData("wait panel NoSuchPanel", "there is no panel named \"NoSuchPanel\"")]
    [InlineData("wait object", "needs an object path")]
    [InlineData("wait log \"\"", "needs a text")]
    [InlineData("wait frames 0", "not a whole number above 0")]
    [InlineData("wait frames 2.5", "not a whole number above 0")]
    [InlineData("wait seconds soon", "not a number of seconds")]
    [InlineData("wait panel Login timeout 0", "a time-out must be above 0 seconds")]
    [InlineData("wait panel Login timeout -1", "not a number of seconds")]
    [InlineData("click", "needs an object path")]
    [InlineData("press 10", "needs a screen point")]
    [InlineData("tapCell 3", "needs a map cell")]
    [InlineData("tapCell 0 2", "needs a map cell")]
    [InlineData("tapCell 1.5 2", "needs a map cell")]
    [InlineData("tapActor 4", "needs a map cell")]
    [InlineData("move 1 two", "not a screen coordinate")]
    [InlineData("wheel 0", "other than 0")]
    [InlineData("key 5", "there is no key named \"5\"")]
    [InlineData("key Hyper", "there is no key named \"Hyper\"")]
    [InlineData("type", "needs the text to type")]
    [InlineData("every 1 key Space", "every SECONDS for SECONDS STEP")]
    [InlineData("every 0 for 1 key Space", "an interval above 0 seconds")]
    [InlineData("every 1 for 2 wait frames 3", "repeats only steps that are over at once")]
    [InlineData("every 1 for 2 shot x", "repeats only steps that are over at once")]
    [InlineData("shot ../escape", "a plain file name")]
    [InlineData("shot .hidden", "a plain file name")]
    [InlineData("shot a/b", "a plain file name")]
    [InlineData("quit now", "takes nothing after it")]
    public void A_line_that_cannot_be_read_is_named_by_file_and_line_before_the_run(string line, string message)
    {
        // The bad line goes fourth, after a comment, a blank line and a valid step, so the
        // expected prefix "s.txt:4: " also proves that skipped lines are counted.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse("# first\n\nwait frames 1\n" + line + "\nquit\n", "s.txt"));
        Assert.StartsWith("s.txt:4: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_cell_tap_names_its_cell_and_may_repeat()
    {
        // A cell tap is accepted inside "every", where the waits and shots of the rows above are
        // refused. Cells are whole numbers from 1 up.
        var s = InputScript.Parse("tapCell 3 12\nevery 1 for 2 tapCell 1 1\ntapActor 4 5\n", "b.txt").Steps;
        Assert.Equal((Kind.TapCell, 3f, 12f), (s[0].What, s[0].X, s[0].Y));
        Assert.Equal(Kind.TapCell, s[1].Inner!.What);
        Assert.Equal((Kind.TapActor, 4f, 5f), (s[2].What, s[2].X, s[2].Y));
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_it()
    {
        // The fresh Guid in the name keeps the path from matching a file that some other run left
        // behind.
        var e = Assert.Throws<InputScriptException>(() => InputScript.Load(Path.Combine(Path.GetTempPath(), "no-such-script-" + Guid.NewGuid() + ".txt")));
        Assert.Contains("cannot be read", e.Message);
    }
}
