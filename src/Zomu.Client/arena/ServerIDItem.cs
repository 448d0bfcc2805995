namespace Zomu.Client.Arena;

/// <summary>A server entry: its id and its display name.</summary>
public class ServerIDItem
{
    public int id;
    public string ServerName;

    public ServerIDItem(int id, string name)
    {
        this.id = id;
        ServerName = name;
    }
}
