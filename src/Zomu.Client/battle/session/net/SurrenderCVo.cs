namespace Zomu.Client.Battle.Session;

/// <summary>The side that gives up.</summary>
public class SurrenderCVo
{
    public int groupId;
}
