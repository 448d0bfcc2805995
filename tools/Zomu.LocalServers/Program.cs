/*
 * Runs the master, content and game servers as one console process that lives until it is told to
 * stop. Main turns the command line into settings, loads the seed, starts the servers through
 * LocalServers.StartAll, prints where they listen and then blocks until a signal handler sets an
 * event. TryPort and Usage serve the option parsing, and Usage also supplies the exit code when
 * parsing ends early. The seed is loaded before the servers start, so a seed refused as invalid
 * data ends the run with no port opened.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Zomu.LocalServers.Game;

namespace Zomu.LocalServers;

public static class Program
{
    /// <summary>
    /// Returns 0 after a signalled stop or a help request, and 2 for a bad option, an invalid seed
    /// or an unplayable battle script.
    /// </summary>
    public static int Main(string[] args)
    {
        // A port left null becomes 0 at StartAll, which picks a free one.
        int? gamePort = null, masterPort = null, contentPort = null;
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content-server");
        var version = "2";
        string? playersFile = null;
        var seedFile = ServerSeed.DefaultPath;
        string? mailbox = null;
        int battleSeed = 1;
        double battlePace = 1;
        string? battleLog = null, battleScript = null;
        var handOver = false;
        var teamMate = false;
        DateTimeOffset? serverTime = null;
        // Options that take a value advance i themselves, so the value is not read as an option
        // next. A repeated option overwrites its earlier value.
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game-port":
                case "--master-port":
                case "--content-port":
                    // Kept before i moves on to the value, because both the error text and the
                    // choice of port below need the option's name.
                    var option = args[i];
                    if (i + 1 >= args.Length || !TryPort(args[++i], out var port)) return Usage(option + " needs a port number (0 = any free port)");
                    if (option == "--game-port") gamePort = port;
                    else if (option == "--master-port") masterPort = port;
                    else contentPort = port;
                    break;
                // The guard makes a trailing option without its value fall through to default, so
                // "--content-root" as the last argument is reported as an unknown option.
                case "--content-root" when i + 1 < args.Length:
                    contentRoot = args[++i];
                    break;
                case "--players-file" when i + 1 < args.Length:
                    playersFile = args[++i];
                    break;
                case "--mailbox" when i + 1 < args.Length:
                    mailbox = args[++i];
                    break;
                case "--seed" when i + 1 < args.Length:
                    seedFile = args[++i];
                    break;
                case "--content-version" when i + 1 < args.Length:
                    version = args[++i];
                    break;
                case "--battle-seed":
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.Integer, CultureInfo.InvariantCulture, out battleSeed))
                        return Usage("--battle-seed needs a whole number");
                    break;
                case "--battle-pace":
                    // Written as a negated comparison so that NaN, which parses as a number but
                    // compares false with everything, is refused along with 0 and negatives.
                    if (i + 1 >= args.Length || !double.TryParse(args[++i], NumberStyles.Float, CultureInfo.InvariantCulture, out battlePace) || !(battlePace > 0))
                        return Usage("--battle-pace needs a factor above 0");
                    break;
                case "--battle-log" when i + 1 < args.Length:
                    battleLog = args[++i];
                    break;
                case "--battle-script" when i + 1 < args.Length:
                    battleScript = args[++i];
                    break;
                case "--battle-hand-over":
                    handOver = true;
                    break;
                case "--team-mate":
                    teamMate = true;
                    break;
                case ServerTime.Option:
                    // A missing value is passed on as null, leaving ServerTime to word the error.
                    if (!ServerTime.TryParse(i + 1 < args.Length ? args[++i] : null, out var start, out var timeError)) return Usage(timeError);
                    serverTime = start;
                    break;
                case "-h":
                case "--help":
                    return Usage(null);
                default:
                    return Usage("unknown option " + args[i]);
            }
        }

        ServerSeed seed;
        try
        {
            seed = ServerSeed.Load(seedFile);
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var battles = new BattleOptions { Seed = battleSeed, Pace = battlePace, LogFile = battleLog, ScriptName = battleScript, HandOver = handOver, TeamMate = teamMate, Clock = new SystemBattleClock(serverTime) };
        using var servers = LocalServers.StartAll(contentRoot, version, masterPort ?? 0, contentPort ?? 0, gamePort ?? 0, playersFile, seed, battles, mailbox);
        // Checked only now because the scripts are reached through the world, which StartAll has
        // finished making. Returning here still disposes the servers.
        if (battleScript != null && servers.World.Battles.Scripts.Named(battleScript) == null)
        {
            Console.Error.WriteLine("--battle-script: no playable script " + Path.Combine(battles.ScriptsFolder, battleScript + ".json"));
            return 2;
        }
        // These lines show the ports really bound, which is how a caller learns them when 0 was
        // asked for.
        Console.WriteLine("master server on " + servers.MasterAddress);
        Console.WriteLine("content server on " + servers.Content.Address + " serving " + contentRoot + " (version " + version + ")");
        Console.WriteLine("game server listening on 127.0.0.1:" + servers.Game.Port);
        Console.WriteLine("seed " + seedFile + ": " + string.Join(", ", seed.Accounts.Select(a => a.User)));
        Console.WriteLine($"battles: {servers.World.Battles.Scripts.Scripts.Count} scripts, seed {battleSeed}, pace {battlePace.ToString(CultureInfo.InvariantCulture)}"
            + (battleScript != null ? ", script " + battleScript : string.Empty) + (battleLog != null ? ", log " + battleLog : string.Empty) + (handOver ? ", the enemy handed to the client" : string.Empty) + (teamMate ? ", a team mate joining every co-op room" : string.Empty));
        if (serverTime is { } clock) Console.WriteLine("server clock started at " + clock.ToString("u", CultureInfo.InvariantCulture));

        using var done = new ManualResetEventSlim();
        void Quit(PosixSignalContext c)
        {
            // Cancels the signal's default handling, which would end the process before Main could
            // return and dispose the servers.
            c.Cancel = true;
            done.Set();
        }
        // Declared after the event, so both registrations are disposed before the event their
        // handler sets.
        using var sigInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var sigTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        done.Wait();
        Console.WriteLine("local servers stopped");
        return 0;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "-1", "+80" and " 80" fail and just the upper bound
    /// needs a check; 65535 passes, 65536 does not.
    /// </summary>
    private static bool TryPort(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535;

    /// <summary>
    /// A null error means help was asked for: the usage text alone is printed and the result is 0.
    /// </summary>
    private static int Usage(string? error)
    {
        if (error != null) Console.Error.WriteLine(error);
        Console.WriteLine("usage: Zomu.LocalServers [--master-port N] [--content-port N] [--game-port N] [--content-root DIR] [--content-version V] [--players-file FILE] [--seed FILE] [--mailbox DIR]"
            + " [--battle-seed N] [--battle-pace F] [--battle-log FILE] [--battle-script NAME] [--battle-hand-over] [--team-mate] [--server-time 2026-03-02T12:10:00Z]");
        return error == null ? 0 : 2;
    }
}
