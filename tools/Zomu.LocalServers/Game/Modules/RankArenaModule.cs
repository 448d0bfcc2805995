namespace Zomu.LocalServers.Game;

/// <summary>The ranked arena module: so far its list of servers, which names the local one.</summary>
public sealed class RankArenaModule : GameModule
{
    /// <summary>The language key of the local server's name in the list.</summary>
    public const string LocalServerName = "ui_server_local";

    public RankArenaModule(GameWorld world)
        : base(GameModuleId.RankArena, world)
    {
        On(RankArenaCommand.GetRankServerList, r => r.Reply(new { result = GameResult.Ok, rankServer = new[] { new { id = 1, name = LocalServerName } } }));
    }
}
