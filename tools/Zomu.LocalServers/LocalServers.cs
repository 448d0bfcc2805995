using Zomu.LocalServers.Game;
using Zomu.LocalServers.Http;

namespace Zomu.LocalServers;

/// <summary>The master, content and game servers started together on loopback.</summary>
public sealed class LocalServers : IDisposable
{
    private LocalServers(LocalMasterServer master, LocalContentServer content, LocalGameServer game, Task<GameWorld> world)
    {
        Master = master;
        Content = content;
        Game = game;
        _world = world;
    }

    private readonly Task<GameWorld> _world;

    /// <summary>The game server's accounts, roles and sessions; waits for them while <see cref="Ready"/> is still running.</summary>
    public GameWorld World => _world.GetAwaiter().GetResult();

    /// <summary>
    /// Done once the accounts, roles and the seed are in place; faulted with the reason when they could not be made.
    /// The servers listen before it: a request that needs the accounts waits for it, one that does not is answered.
    /// </summary>
    public Task Ready => _world;

    public LocalMasterServer Master { get; }

    public LocalContentServer Content { get; }

    public LocalGameServer Game { get; }

    /// <summary>The master server's base address, for the client's master address setting.</summary>
    public string MasterAddress => Master.Address;

    /// <summary>Names the content version (a folder of the content root) that the master hands out.</summary>
    public void UseContentVersion(string version) => Master.ContentBase = Content.Address + "/" + version;

    /// <summary>Starts all three and waits until they are <see cref="Ready"/>; a port of 0 picks a free one. The master names <paramref name="contentVersion"/>.</summary>
    /// <remarks>
    /// With <paramref name="playersFile"/> the game server's accounts and roles, and the master server's accounts, are
    /// kept in that JSON file. The
    /// <paramref name="seed"/> gives new roles their start and makes its sample accounts on both servers;
    /// <paramref name="battles"/> says how the battle side plays (its seed, pace, log, a named script, its clock);
    /// <paramref name="mailbox"/> is the folder the mailed codes are written to (none keeps them in memory).
    /// <paramref name="seedLoading"/> gives the seed when the caller is still reading it: the players file and the
    /// world are made meanwhile, and the seed is waited for only where it is applied (its read's error comes out here).
    /// </remarks>
    public static LocalServers StartAll(string contentRoot, string contentVersion = "2", int masterPort = 0, int contentPort = 0, int gamePort = 0,
        string? playersFile = null, ServerSeed? seed = null, BattleOptions? battles = null, string? mailbox = null,
        Task<ServerSeed>? seedLoading = null)
    {
        var servers = Begin(contentRoot, contentVersion, masterPort, contentPort, gamePort, playersFile, seed, battles, mailbox, seedLoading);
        try
        {
            servers.Ready.GetAwaiter().GetResult();
        }
        catch
        {
            servers.Dispose();
            throw;
        }
        return servers;
    }

    /// <summary>
    /// Starts the three listening at once and makes the accounts, roles and the seed on a worker meanwhile: the
    /// content server and the master's content address answer at once, everything else once <see cref="Ready"/> is
    /// done. A fault in the making is <see cref="Ready"/>'s; the caller disposes the servers either way.
    /// </summary>
    /// <remarks>The parameters are <see cref="StartAll"/>'s.</remarks>
    public static LocalServers Begin(string contentRoot, string contentVersion = "2", int masterPort = 0, int contentPort = 0, int gamePort = 0,
        string? playersFile = null, ServerSeed? seed = null, BattleOptions? battles = null, string? mailbox = null,
        Task<ServerSeed>? seedLoading = null)
    {
        var master = new LocalMasterServer();
        var content = new LocalContentServer(contentRoot);
        var game = new LocalGameServer();
        var made = new TaskCompletionSource<GameWorld>(TaskCreationOptions.RunContinuationsAsynchronously);
        master.Ready = made.Task;
        game.Ready = made.Task;
        try
        {
            content.Start(contentPort);
            master.Start(masterPort);
            game.Start(gamePort);
        }
        catch
        {
            master.Dispose();
            content.Dispose();
            game.Dispose();
            throw;
        }
        // the listed game server is the local one, at the address the client connects to
        master.GamePort = game.Port;
        var servers = new LocalServers(master, content, game, made.Task);
        servers.UseContentVersion(contentVersion);
        _ = Task.Run(() =>
        {
            try
            {
                made.SetResult(MakeWorld(master, game, content.Address, playersFile, seed, battles, mailbox, seedLoading));
            }
            catch (Exception e)
            {
                made.SetException(e);
            }
        });
        return servers;
    }

    /// <summary>The accounts and roles, the game's modules on <paramref name="game"/> and the seed applied; the master shares the accounts.</summary>
    private static GameWorld MakeWorld(LocalMasterServer master, LocalGameServer game, string contentAddress, string? playersFile,
        ServerSeed? seed, BattleOptions? battles, string? mailbox, Task<ServerSeed>? seedLoading)
    {
        var world = new GameWorld(new GameAccountStore(playersFile), battles);
        try
        {
            world.Attach(game);
            // one mailbox and one view of the accounts: what either server changes, the other's login sees
            world.Mailbox = master.Mailbox = new Accounts.Mailbox(mailbox);
            world.MasterKnows = name => master.Account(name) != null;
            world.CredentialsSet += master.SetCredentials;
            world.SecurityEmailSet += master.SetSecurityEmail;
            master.PasswordSet += (name, password) => world.Store.SetPassword(name, password);
            master.PayNotify = notice => game.Module<ShopModule>().Orders.Settle(notice.Order, notice.Product, notice.Player, notice.Server, notice.Amount);
            // the master's accounts live in the game's players file too, so a restart on it knows both alike
            master.Restore(world.Store.MasterAccounts());
            if (playersFile != null) master.Keep = world.Store.KeepMasterAccounts;
            if (seedLoading != null) seed ??= seedLoading.GetAwaiter().GetResult();
            if (seed != null)
            {
                // the seeding's changes reach the players file in one write
                using var seeding = world.Store.Batch();
                // a seeded account kept from an earlier run keeps its password as it was changed then
                foreach (var account in seed.Accounts.Where(a => master.Account(a.User) == null)) master.AddAccount(account.User, account.Password);
                world.ApplySeed(seed);
            }
            world.ContentAddress = contentAddress;
            return world;
        }
        catch
        {
            world.Battles.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        Master.Dispose();
        Content.Dispose();
        Game.Dispose();
        // a world still being made is let finish and then stopped
        _world.ContinueWith(made => made.Result.Battles.Dispose(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
