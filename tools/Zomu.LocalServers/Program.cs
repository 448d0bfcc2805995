using System.Globalization;
using System.Runtime.InteropServices;
using Zomu.LocalServers.Game;

namespace Zomu.LocalServers;

public static class Program
{
    public static int Main(string[] args)
    {
        int? gamePort = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--game-port":
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out var p) || p > 65535)
                        return Usage("--game-port needs a port number (0 = any free port)");
                    gamePort = p;
                    break;
                case "-h":
                case "--help":
                    return Usage(null);
                default:
                    return Usage("unknown option " + args[i]);
            }
        }

        using var game = new LocalGameServer();
        game.Start(gamePort ?? 0);
        Console.WriteLine("game server listening on 127.0.0.1:" + game.Port);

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
        Console.WriteLine("usage: Zomu.LocalServers [--game-port N]");
        return error == null ? 0 : 2;
    }
}
