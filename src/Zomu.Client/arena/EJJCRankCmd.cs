namespace Zomu.Client.Arena;

/// <summary>Commands of the ranked arena module used so far.</summary>
public enum EJJCRankCmd
{
    GET_RANKARENAINFO = 1,
    GET_RANKSERVER_LIST = 9,
    On_RANK_Power = 11,
}
