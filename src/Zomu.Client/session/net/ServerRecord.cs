namespace Zomu.Client.Session;

/// <summary>One game server of the master server's list.</summary>
public class ServerRecord
{
    public int id;
    public string name = string.Empty;
    public string ip = string.Empty;
    public int port;
    public int connections;
    public int maxconnections;

    /// <summary>0 = under maintenance; any other value = open.</summary>
    public int state;

    public int test;

    /// <summary>Region id: the key of a <see cref="ServerAreaTypeCfg"/> row.</summary>
    public int area;
}
