/*
 * Turns the command line into one options object in two stages: TryParse walks the arguments
 * through a switch, then refuses combinations that cannot work together. The first mistake ends
 * the parse through Fail, so the options may be half filled and are only meaningful when TryParse
 * returns true. The properties have private setters and are filled here alone. Settings arguments
 * are also collected as text in SettingsArgs, for the code that reads deployment settings.
 */
using System.Globalization;

namespace Zomu.App;

/// <summary>The command line of the desktop app.</summary>
public sealed class AppOptions
{
    /// <summary>
    /// Nothing ties this text to the switch in TryParse, so a new option has to be added in both.
    /// The indentation of the closing quotes is stripped from each line, and no line may start to
    /// the left of it.
    /// </summary>
    public const string Usage = """
        usage: Zomu.App [options]
          --headless          run without a window (frames paced to the real clock, 60 a second; nothing drawn)
          --frames N          quit after N frames
          --screenshot FILE   write a PNG of the last frame (frame N with --frames N)
          --data DIR          the app data folder
          --master URL        the master server's address (the local stand-in servers are not started)
          --settings FILE     deployment settings (a JSON object of setting names to values)
          --set NAME=VALUE    one deployment setting, after the file
          --scene NAME        start in this registered scene instead of "Logo" ("demo": the engine demo)
          --input FILE        play an input script (tests/window/README.md has its steps); a failing step exits 1
          --seed FILE         the local servers' seed of new roles and sample accounts (default: their seed.json)
          --players-file FILE where the local servers keep their accounts and roles across runs
                              (default: local-servers/players.json in the data folder)
          --battle-hand-over  the local game server hands the enemy's cards to the client's AI at the enemy's first turn
          --team-mate         a sample player of the local game server joins every new co-op room a second after it
                              is made, brings two cards and readies a second later
          --battle-seed N     the battle's own random draws (AI rows, random targets, taunts) from a generator seeded
                              with N, so a scripted battle plays the same way each run
          --server-time T     the local servers' clock starts at the UTC instant T (ISO 8601, such as
                              2026-03-02T12:10:00Z) and runs on from there; the arena's windows and the heartbeat follow it
          --frame-log FILE    in the window, one line a frame: its interval, the time it took to tick and draw, and the
                              input script's line then (tools/frame-probe.sh reads it)
          --help              show this text
        """;

    public bool Headless { get; private set; }

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; private set; }

    /// <summary>
    /// Null unless asked for. A value rules out Headless, which draws nothing that could be saved.
    /// </summary>
    public string? ScreenshotPath { get; private set; }

    /// <summary>
    /// Null when not given. Only a blank name is refused; whether the folder exists is not checked
    /// here.
    /// </summary>
    public string? DataFolder { get; private set; }

    /// <summary>
    /// An absolute http or https address, or null. When set, the options meant for the local
    /// servers are refused at the end of TryParse.
    /// </summary>
    public Uri? MasterUrl { get; private set; }

    /// <summary>
    /// Null when not given. The name is not compared with the registered scenes here, so a misspelt
    /// one still parses.
    /// </summary>
    public string? Scene { get; private set; }

    /// <summary>The input script to play, if any.</summary>
    public string? InputScript { get; private set; }

    /// <summary>The local servers' seed file instead of the one shipped with them.</summary>
    public string? SeedFile { get; private set; }

    /// <summary>The local servers' players file instead of the one in the data folder.</summary>
    public string? PlayersFile { get; private set; }

    /// <summary>Where the local servers keep their accounts and roles: the file named, or the data folder's.</summary>
    public string PlayersFileIn(string dataFolder) => PlayersFile ?? Path.Combine(dataFolder, DefaultPlayersFile);

    /// <summary>The players file's place inside the data folder.</summary>
    public static readonly string DefaultPlayersFile = Path.Combine("local-servers", "players.json");

    /// <summary>The deployment-settings arguments (--settings, --set, --master), handed on as given.</summary>
    public List<string> SettingsArgs { get; } = new();

    /// <summary>The instant the local servers' clock starts at; none runs it on the wall clock.</summary>
    public DateTimeOffset? ServerTime { get; private set; }

    /// <summary>The local game server hands each battle's enemy to the client at the enemy's first turn.</summary>
    public bool BattleHandOver { get; private set; }

    public bool TeamMate { get; private set; }

    /// <summary>The seed of the battle's own random draws; none draws from the shared generator.</summary>
    public int? BattleSeed { get; private set; }

    /// <summary>Where the window writes each frame's timing, if asked.</summary>
    public string? FrameLog { get; private set; }

    /// <summary>
    /// Parsing goes on after --help, so a mistake in another argument still makes TryParse return
    /// false.
    /// </summary>
    public bool ShowHelp { get; private set; }

    /// <summary>Reads the arguments; on a mistake gives false and a message saying what is wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out AppOptions options, out string? error)
    {
        // Assigned before anything can fail, so the caller gets a non-null object on each path,
        // even when the result is false.
        options = new AppOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Splits --name=value at the first equals sign only, so --set=NAME=VALUE becomes the
            // option --set with the value NAME=VALUE. Arguments without the leading dashes are
            // left whole.
            var eq = arg.StartsWith("--", StringComparison.Ordinal) ? arg.IndexOf('=') : -1;
            if (eq > 0)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Gives the inline value if there is one, else takes the next argument and moves i
            // past it so the loop does not read it as an option. A next argument starting with --
            // is left alone: in "--data --headless" the folder is missing and this gives null.
            // Such a value has to be written inline, as --data=--odd. Call it once per option,
            // since a second call could swallow one more argument.
            string? Value()
            {
                if (inline is not null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    options.Headless = true;
                    break;
                case "--help":
                case "-h":
                    options.ShowHelp = true;
                    break;
                case "--frames":
                {
                    var v = Value();
                    // NumberStyles.None takes digits only, so "-5", "+5" and "1,000" all fail.
                    // Zero is refused because Frames uses 0 for no limit. A missing value is null,
                    // which also fails to parse; the message then tells the two cases apart.
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) || frames <= 0)
                        return Fail(out error, v is null ? "--frames needs a number of frames" : $"--frames needs a positive whole number, not '{v}'");
                    options.Frames = frames;
                    break;
                }
                case "--screenshot":
                    // The value is stored before it is checked, which is why options must be
                    // dropped when the result is false. The other cases that assign a property
                    // straight from Value() work the same way.
                    options.ScreenshotPath = Value();
                    if (string.IsNullOrWhiteSpace(options.ScreenshotPath)) return Fail(out error, "--screenshot needs a file name");
                    break;
                case "--data":
                    options.DataFolder = Value();
                    if (string.IsNullOrWhiteSpace(options.DataFolder)) return Fail(out error, "--data needs a folder");
                    break;
                case "--master":
                {
                    var v = Value();
                    if (v is null) return Fail(out error, "--master needs a URL");
                    if (!Uri.TryCreate(v, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttp && url.Scheme != Uri.UriSchemeHttps))
                        return Fail(out error, $"--master needs an http:// or https:// address, not '{v}'");
                    options.MasterUrl = url;
                    // The address is kept twice: parsed, for the checks below, and as text for the
                    // settings reader. Name and value go in as two entries even when they were
                    // typed as --master=URL.
                    options.SettingsArgs.Add("--master");
                    options.SettingsArgs.Add(v);
                    break;
                }
                case "--settings":
                {
                    var v = Value();
                    if (string.IsNullOrWhiteSpace(v)) return Fail(out error, "--settings needs a file");
                    // Checked while parsing, so a wrong path is reported as a command line
                    // mistake. A relative path is looked up from the current directory.
                    if (!File.Exists(v)) return Fail(out error, $"--settings: there is no file '{v}'");
                    options.SettingsArgs.Add("--settings");
                    options.SettingsArgs.Add(v);
                    break;
                }
                case "--set":
                {
                    var v = Value();
                    // IndexOf gives -1 without an equals sign and 0 when the name is empty; both
                    // are refused. The value may be empty, so "NAME=" passes.
                    if (v is null || v.IndexOf('=') <= 0) return Fail(out error, "--set needs NAME=VALUE");
                    // Entries are added in the order typed, and a repeated --set adds another pair
                    // instead of replacing the earlier one.
                    options.SettingsArgs.Add("--set");
                    options.SettingsArgs.Add(v);
                    break;
                }
                case "--scene":
                    options.Scene = Value();
                    if (string.IsNullOrWhiteSpace(options.Scene)) return Fail(out error, "--scene needs a scene name");
                    break;
                case "--input":
                    options.InputScript = Value();
                    if (string.IsNullOrWhiteSpace(options.InputScript)) return Fail(out error, "--input needs a script file");
                    if (!File.Exists(options.InputScript)) return Fail(out error, $"--input: there is no file '{options.InputScript}'");
                    break;
                case "--seed":
                    options.SeedFile = Value();
                    if (string.IsNullOrWhiteSpace(options.SeedFile)) return Fail(out error, "--seed needs a file");
                    if (!File.Exists(options.SeedFile)) return Fail(out error, $"--seed: there is no file '{options.SeedFile}'");
                    break;
                case "--players-file":
                    // Unlike the seed file, this one need not exist: the servers keep their
                    // accounts in it across runs, so a first run may name a new file.
                    options.PlayersFile = Value();
                    if (string.IsNullOrWhiteSpace(options.PlayersFile)) return Fail(out error, "--players-file needs a file");
                    break;
                case "--battle-hand-over":
                    options.BattleHandOver = true;
                    break;
                case "--team-mate":
                    options.TeamMate = true;
                    break;
                case "--frame-log":
                    options.FrameLog = Value();
                    if (string.IsNullOrWhiteSpace(options.FrameLog)) return Fail(out error, "--frame-log needs a file");
                    break;
                case "--battle-seed":
                {
                    var v = Value();
                    // A leading sign is allowed, so -7 is a valid seed, and so is 0; that is why
                    // BattleSeed is nullable and uses null for no seed. Numbers outside the int
                    // range fail like any other bad text.
                    if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var battleSeed))
                        return Fail(out error, v is null ? "--battle-seed needs a number" : $"--battle-seed needs a whole number, not '{v}'");
                    options.BattleSeed = battleSeed;
                    break;
                }
                // The option's name is a constant shared with the local servers, as is the parser.
                // A missing value is passed on as null, and the parser supplies the message for
                // whatever it refuses.
                case LocalServers.ServerTime.Option:
                    if (!LocalServers.ServerTime.TryParse(Value(), out var start, out var timeError)) return Fail(out error, timeError!);
                    options.ServerTime = start;
                    break;
                default:
                    // Shows args[i] as typed, with any =value part that was cut from arg. Value()
                    // has not been called on this path, so i still points at that argument. Stray
                    // words without dashes end up here too.
                    return Fail(out error, $"unknown option '{args[i]}'");
            }
        }
        // Combinations are checked after the loop so that the order of the options does not
        // matter: "--headless --screenshot a.png" and the reverse are both refused. If several
        // rules are broken, only the first one tested is reported.
        if (options.Headless && options.ScreenshotPath is not null)
            return Fail(out error, "--screenshot needs the window; it cannot be combined with --headless");
        if (options.FrameLog is not null && options.Headless)
            return Fail(out error, "--frame-log times the window's frames; it cannot be combined with --headless");
        // With --master the local servers are not started, so this option and the four tested
        // below would have nothing to act on. --battle-seed is not among them and may be combined
        // with --master.
        if (options.BattleHandOver && options.MasterUrl is not null)
            return Fail(out error, "--battle-hand-over is for the local servers; with --master start them yourself with it");
        if (options.TeamMate && options.MasterUrl is not null)
            return Fail(out error, "--team-mate is for the local servers; with --master start them yourself with it");
        if (options.ServerTime is not null && options.MasterUrl is not null)
            return Fail(out error, "--server-time is for the local servers; with --master start them yourself with it");
        if (options.SeedFile is not null && options.MasterUrl is not null)
            return Fail(out error, "--seed is for the local servers; with --master start them yourself with their --seed");
        if (options.PlayersFile is not null && options.MasterUrl is not null)
            return Fail(out error, "--players-file is for the local servers; with --master start them yourself with their --players-file");
        return true;
    }

    /// <summary>
    /// Sets the message and returns false in one expression, so each check can leave TryParse with
    /// a single return statement.
    /// </summary>
    private static bool Fail(out string? error, string message)
    {
        error = message;
        return false;
    }
}
