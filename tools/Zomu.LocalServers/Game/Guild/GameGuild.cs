namespace Zomu.LocalServers.Game;

/// <summary>
/// A guild as the stand-in keeps it beside the accounts: its own fields (named as the client's guild record names
/// them), its members, the players waiting to be admitted and its event log. Read and changed under the store's lock.
/// </summary>
public sealed class GameGuild
{
    /// <summary>Events kept per guild; older ones fall off.</summary>
    public const int KeptEvents = 50;

    public int unionId;
    public string unionName = string.Empty;
    public string Notice = string.Empty;
    public string unionIcon = string.Empty;
    public int unionLv = 1;
    public int honor;

    /// <summary>0: an officer admits each applicant; 1: anyone joins at once.</summary>
    public int applySet;

    public int treeLevel = 1;
    public int smelteLevel = 1;
    public int templeLevel = 1;

    /// <summary>The tree's maturity and the furnace's launch points, each up to its level row's need.</summary>
    public int treeMaturity;
    public int furnaceLaunch;
    public List<GameGuildMember> members = new();

    /// <summary>Player ids waiting for an answer, the earliest first.</summary>
    public List<long> applications = new();

    public List<GameGuildEvent> events = new();

    /// <summary>Sample players waiting to be admitted: no accounts, each with its own profile.</summary>
    public List<GameGuildMember> applicants = new();

    /// <summary>The members' fragment requests, one per asker; an ended one stays until its asker asks again.</summary>
    public List<GameGiveRequest> requests = new();

    /// <summary>The guild-war strongholds the guild holds.</summary>
    public List<GameStronghold> strongholds = new();

    /// <summary>The guild war's reputation, the war shop's currency.</summary>
    public int reputation;

    /// <summary>Stronghold ids the president made attack targets.</summary>
    public List<int> targets = new();

    /// <summary>War-shop purchases made, by shop entry.</summary>
    public Dictionary<int, int> shopBought = new();

    public GameGuildMember? Member(long playerId) => members.Find(m => m.playerId == playerId);

    /// <summary>Appends to the log, dropping the oldest past <see cref="KeptEvents"/>.</summary>
    public GameGuildEvent Log(int noticeId, long time, params string[] parameters)
    {
        var e = new GameGuildEvent { noticeId = noticeId, _paramArr = parameters.ToList(), at = time };
        events.Add(e);
        if (events.Count > KeptEvents) events.RemoveRange(0, events.Count - KeptEvents);
        return e;
    }

    /// <summary>Makes whole what a players file left null.</summary>
    public void Fill()
    {
        unionName ??= string.Empty;
        Notice ??= string.Empty;
        unionIcon ??= string.Empty;
        members ??= new List<GameGuildMember>();
        members.RemoveAll(m => m == null);
        applications ??= new List<long>();
        applicants ??= new List<GameGuildMember>();
        applicants.RemoveAll(a => a?.sample == null);
        requests ??= new List<GameGiveRequest>();
        requests.RemoveAll(r => r == null);
        events ??= new List<GameGuildEvent>();
        events.RemoveAll(e => e == null);
        foreach (var e in events) e._paramArr ??= new List<string>();
        strongholds ??= new List<GameStronghold>();
        strongholds.RemoveAll(h => h == null);
        foreach (var h in strongholds) h.hurts ??= new List<GameStrongholdHurt>();
        targets ??= new List<int>();
        shopBought ??= new Dictionary<int, int>();
        foreach (var m in members)
        {
            m.defence ??= new List<long>();
            m.hasPrayed ??= new List<int>();
        }
    }
}
