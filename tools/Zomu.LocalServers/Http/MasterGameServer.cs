namespace Zomu.LocalServers.Http;

/// <summary>One game server in the master server's list; its fields are the keys the client reads.</summary>
public sealed class MasterGameServer
{
    public int id;
    public string name = string.Empty;
    public string ip = "127.0.0.1";
    public int port;
    public int connections;
    public int maxconnections = 1000;

    /// <summary>0 = under maintenance.</summary>
    public int state = 1;

    public int test;

    public int area = 1;
}
