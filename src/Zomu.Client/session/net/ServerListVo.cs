namespace Zomu.Client.Session;

/// <summary>The master server's list of game servers.</summary>
public class ServerListVo
{
    public List<ServerVo> recommend = new();
    public List<ServerVo> common = new();
    public int minVersion;
    public int maxVersion;
}
