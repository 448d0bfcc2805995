namespace Zomu.LocalServers.Game;

/// <summary>The ranked arena module's commands this server answers; the start-up batch's others are answered empty.</summary>
public enum RankArenaCommand
{
    GetRankServerList = 9,
}
