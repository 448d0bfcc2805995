namespace Zomu.Client.Session;

/// <summary>The master server's list of game servers.</summary>
public class ServerListRecord
{
    public List<ServerRecord> recommend = new();
    public List<ServerRecord> common = new();
    public int minVersion;
    public int maxVersion;
}
