namespace Zomu.Client.Battle.Session;

/// <summary>The side that gives up.</summary>
public class SurrenderArgs
{
    public int groupId;
}
