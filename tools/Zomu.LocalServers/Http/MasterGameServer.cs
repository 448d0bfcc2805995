namespace Zomu.LocalServers.Http;

/// <summary>One game server in the master server's list, with the keys the client reads.</summary>
public sealed class MasterGameServer
{
    public int id { get; set; }
    public string name { get; set; } = string.Empty;
    public string ip { get; set; } = "127.0.0.1";
    public int port { get; set; }
    public int connections { get; set; }
    public int maxconnections { get; set; } = 1000;

    /// <summary>0 = under maintenance.</summary>
    public int state { get; set; } = 1;

    public int test { get; set; }

    public int area { get; set; } = 1;
}
