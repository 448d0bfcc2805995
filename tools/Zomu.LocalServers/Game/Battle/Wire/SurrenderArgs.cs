namespace Zomu.LocalServers.Game;

/// <summary>Request 6/5: a side gives up.</summary>
public sealed class SurrenderArgs
{
    public int groupId;
}
