using System.Globalization;
using System.Runtime.InteropServices;

namespace Zomu.LocalServers;

public static class Program
{
    public static int Main(string[] args)
    {
        int? gamePort = null, masterPort = null, contentPort = null;
        var contentRoot = Path.Combine(AppContext.BaseDirectory, "content-server");
        var version = "2";
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game-port":
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var p) || p > 65535)
                        return Usage("--game-port needs a port number (0 = any free port)");
                    gamePort = p;
                    break;
                case "--master-port":
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var mp) || mp > 65535)
                        return Usage("--master-port needs a port number (0 = any free port)");
                    masterPort = mp;
                    break;
                case "--content-port":
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var cp) || cp > 65535)
                        return Usage("--content-port needs a port number (0 = any free port)");
                    contentPort = cp;
                    break;
                case "--content-root" when i + 1 < args.Length:
                    contentRoot = args[++i];
                    break;
                case "--content-version" when i + 1 < args.Length:
                    version = args[++i];
                    break;
                case "-h":
                case "--help":
                    return Usage(null);
                default:
                    return Usage("unknown option " + args[i]);
            }
        }

        using var servers = LocalServers.StartAll(contentRoot, version, masterPort ?? 0, contentPort ?? 0, gamePort ?? 0);
        Console.WriteLine("master server on " + servers.MasterAddress);
        Console.WriteLine("content server on " + servers.Content.Address + " serving " + contentRoot + " (version " + version + ")");
        Console.WriteLine("game server listening on 127.0.0.1:" + servers.Game.Port);

        using var done = new ManualResetEventSlim();
        void Quit(PosixSignalContext c)
        {
            c.Cancel = true;
            done.Set();
        }
        using var sigInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Quit);
        using var sigTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Quit);
        done.Wait();
        Console.WriteLine("local servers stopped");
        return 0;
    }

    private static int Usage(string? error)
    {
        if (error != null) Console.Error.WriteLine(error);
        Console.WriteLine("usage: Zomu.LocalServers [--master-port N] [--content-port N] [--game-port N] [--content-root DIR] [--content-version V]");
        return error == null ? 0 : 2;
    }
}
