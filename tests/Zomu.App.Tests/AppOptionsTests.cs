/*
 * Checks how a command line becomes AppOptions. TryParse reports success and hands out the options
 * and an error text: accepted lines are followed by reads of the properties, refused ones by a
 * look at the text. No state passes between the tests, but within the first test each parse
 * replaces o, so an assertion speaks of the latest TryParse above it.
 */
namespace Zomu.App.Tests;

public class AppOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_both_spellings()
    {
        // A value may be the next argument or follow an equals sign. The folder with a space in it
        // shows that an argument is taken whole and not split again. The error text is given to
        // the assertion, so a refused parse prints its reason.
        Assert.True(AppOptions.TryParse(
            ["--frames", "120", "--screenshot=out/shot.png", "--data", "/tmp/zomu data", "--master=http://127.0.0.1:8080/", "--scene", "gallery"],
            out var o, out var error), error);
        Assert.Equal(120, o.Frames);
        Assert.Equal("out/shot.png", o.ScreenshotPath);
        Assert.Equal("/tmp/zomu data", o.DataFolder);
        Assert.Equal(new Uri("http://127.0.0.1:8080/"), o.MasterUrl);
        Assert.Equal("gallery", o.Scene);
        Assert.False(o.Headless);

        // This parse replaces o, so the nulls and falses below also show that nothing from the
        // first command line carries over.
        Assert.True(AppOptions.TryParse(["--headless", "--frames=3"], out o, out _));
        Assert.True(o.Headless);
        Assert.Equal(3, o.Frames);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.Scene);
        Assert.False(o.BattleHandOver);

        // The seed is nullable, which keeps "not given" apart from every number, 0 included.
        Assert.Null(o.BattleSeed);

        Assert.False(o.TeamMate);
        Assert.True(AppOptions.TryParse(["--battle-hand-over", "--battle-seed", "7", "--team-mate"], out o, out _));
        Assert.True(o.BattleHandOver);
        Assert.True(o.TeamMate);
        Assert.Equal(7, o.BattleSeed);
        // A seed may be negative, unlike --frames, which refuses -5 in the cases further down.
        Assert.True(AppOptions.TryParse(["--battle-seed=-3"], out o, out _));
        Assert.Equal(-3, o.BattleSeed);
        Assert.Null(o.ServerTime);

        // the servers' clock starts at an instant with its zone, kept in UTC
        Assert.True(AppOptions.TryParse(["--server-time", "2026-03-02T12:10:00Z"], out o, out _));
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 12, 10, 0, TimeSpan.Zero), o.ServerTime);
        // 14:10 at two hours ahead of UTC is the instant 12:10 UTC, so both spellings must equal
        // the same value.
        Assert.True(AppOptions.TryParse(["--server-time=2026-03-02T14:10:00+02:00"], out o, out _));
        Assert.Equal(new DateTimeOffset(2026, 3, 2, 12, 10, 0, TimeSpan.Zero), o.ServerTime);

        // the stand-ins keep their players in the data folder unless told another file
        Assert.Equal(Path.Combine("/tmp/d", "local-servers", "players.json"), o.PlayersFileIn("/tmp/d"));
        // The o used just above was parsed without this option and so gave the default path under
        // the folder. With the option, the named file wins and the folder passed to PlayersFileIn
        // plays no part.
        Assert.True(AppOptions.TryParse(["--players-file=/tmp/other.json"], out o, out _));
        Assert.Equal("/tmp/other.json", o.PlayersFileIn("/tmp/d"));
    }

    [Fact]
    public void No_arguments_open_the_window_until_it_is_closed()
    {
        Assert.True(AppOptions.TryParse([], out var o, out _));
        Assert.False(o.Headless);
        // Zero stands for "no frame count given". It can't be asked for by hand, since "--frames
        // 0" is refused.
        Assert.Equal(0, o.Frames);
        Assert.False(o.ShowHelp);
    }

    /// <summary>
    /// Each case is one command line and a fragment its error must contain. In "--screenshot
    /// --frames 3" the next option is not swallowed as the file name, while in "--frames -5" the -5
    /// is still read as the value and named in the message.
    /// </summary>
    [Theory]
    [InlineData("--frames", "--frames needs a number")]
    [InlineData("--frames 0", "positive whole number, not '0'")]
    [InlineData("--frames -5", "not '-5'")]
    [InlineData("--frames ten", "not 'ten'")]
    [InlineData("--frames 1e3", "not '1e3'")]
    [InlineData("--screenshot", "--screenshot needs a file name")]
    [InlineData("--screenshot --frames 3", "--screenshot needs a file name")]
    [InlineData("--data", "--data needs a folder")]
    [InlineData("--master ftp://host/", "http:// or https://")]
    [InlineData("--master not-a-url", "http:// or https://")]
    [InlineData("--scene", "--scene needs a scene name")]
    [InlineData("--headless --screenshot a.png", "cannot be combined with --headless")]
    [InlineData("--input", "--input needs a script file")]
    [InlineData("--input /no/such/script.txt", "there is no file '/no/such/script.txt'")]
    [InlineData("--seed /no/such/seed.json", "--seed: there is no file")]
    [InlineData("--seed seed.json --master http://127.0.0.1:9/", "--seed is for the local servers")]
    [InlineData("--battle-hand-over --master http://127.0.0.1:9/", "--battle-hand-over is for the local servers")]
    [InlineData("--team-mate --master http://127.0.0.1:9/", "--team-mate is for the local servers")]
    [InlineData("--players-file", "--players-file needs a file")]
    [InlineData("--players-file p.json --master http://127.0.0.1:9/", "--players-file is for the local servers")]
    [InlineData("--battle-seed", "--battle-seed needs a number")]
    [InlineData("--battle-seed 1.5", "whole number, not '1.5'")]
    [InlineData("--server-time", "--server-time needs an instant")]
    [InlineData("--server-time 2026-03-02T12:10:00", "with its zone")]
    [InlineData("--server-time 2026-03-02", "with its zone")]
    [InlineData("--server-time noon", "not 'noon'")]
    [InlineData("--server-time 2026-03-02T12:10:00Z --master http://127.0.0.1:9/", "--server-time is for the local servers")]
    [InlineData("--frame-log", "--frame-log needs a file")]
    [InlineData("--headless --frame-log f.tsv", "--frame-log times the window's frames")]
    [InlineData("--fullscreen", "unknown option '--fullscreen'")]
    [InlineData("stray", "unknown option 'stray'")]
    public void A_mistake_is_refused_with_a_message_saying_what_is_wrong(string line, string expected)
    {
        // The line is cut at every space, so a case here can't hold an argument that has a space
        // in it.
        Assert.False(AppOptions.TryParse(line.Split(' '), out _, out var error));
        Assert.Contains(expected, error);
    }

    [Fact]
    public void Help_is_recognised()
    {
        Assert.True(AppOptions.TryParse(["--help"], out var o, out _));
        Assert.True(o.ShowHelp);
        Assert.Contains("--screenshot FILE", AppOptions.Usage);
    }
}
