using Zomu.LocalServers.Game;
using Zomu.LocalServers.Http;

namespace Zomu.LocalServers;

/// <summary>The master, content and game servers started together on loopback.</summary>
public sealed class LocalServers : IDisposable
{
    private LocalServers(LocalMasterServer master, LocalContentServer content, LocalGameServer game, GameWorld world)
    {
        Master = master;
        Content = content;
        Game = game;
        World = world;
    }

    /// <summary>The game server's accounts, roles and sessions.</summary>
    public GameWorld World { get; }

    public LocalMasterServer Master { get; }

    public LocalContentServer Content { get; }

    public LocalGameServer Game { get; }

    /// <summary>The master server's base address, for the client's master address setting.</summary>
    public string MasterAddress => Master.Address;

    /// <summary>Names the content version (a folder of the content root) that the master hands out.</summary>
    public void UseContentVersion(string version) => Master.ContentBase = Content.Address + "/" + version;

    /// <summary>Starts all three; a port of 0 picks a free one. The master names <paramref name="contentVersion"/>.</summary>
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
        var master = new LocalMasterServer();
        var content = new LocalContentServer(contentRoot);
        var game = new LocalGameServer();
        var world = new GameWorld(new GameAccountStore(playersFile), battles);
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
        if (seedLoading != null)
        {
            try
            {
                seed ??= seedLoading.GetAwaiter().GetResult();
            }
            catch
            {
                world.Battles.Dispose();
                throw;
            }
        }
        if (seed != null)
        {
            // the seeding's changes reach the players file in one write
            using var seeding = world.Store.Batch();
            // a seeded account kept from an earlier run keeps its password as it was changed then
            foreach (var account in seed.Accounts.Where(a => master.Account(a.User) == null)) master.AddAccount(account.User, account.Password);
            world.ApplySeed(seed);
        }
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
            world.Battles.Dispose();
            throw;
        }
        world.ContentAddress = content.Address;
        // the listed game server is the local one, at the address the client connects to
        master.GamePort = game.Port;
        var servers = new LocalServers(master, content, game, world);
        servers.UseContentVersion(contentVersion);
        return servers;
    }

    public void Dispose()
    {
        Master.Dispose();
        Content.Dispose();
        Game.Dispose();
        World.Battles.Dispose();
    }
}
