namespace Zomu.LocalServers.Game;

/// <summary>The guild module: so far the own guild and the guild list, both empty here, and leaving the guild.</summary>
public sealed class UnionModule : GameModule
{
    public UnionModule(GameWorld world)
        : base(GameModuleId.Union, world)
    {
        On(UnionCommand.GetUnionInfo, r => r.Reply(new { result = GameResult.Ok }));
        On(UnionCommand.GetUnionList, r => r.Reply(new { result = GameResult.Ok, list = Array.Empty<object>() }));
        On(UnionCommand.ExitUnion, Exit);
        On(UnionCommand.BattleBoss, r => Acknowledge(r, "a guild boss battle"));
        On(UnionCommand.SetStrongholdTeam, r => Acknowledge(r, "a guild-war defence team"));
        On(UnionCommand.AttackStronghold, r => Acknowledge(r, "a guild-war attack"));
    }

    /// <summary>The role's guild fields, pushed cleared before the reply; a role in no guild is refused.</summary>
    private void Exit(GameRequest r)
    {
        if (World.PlayerOf(r.Connection) is not { } player || World.Server is not { } server)
        {
            r.Reply(new { result = GameResult.PlayerNotFound });
            return;
        }
        if (World.Store.Read(() => player.unionId) == 0)
        {
            r.Reply(new { result = GameResult.NotPossible });
            return;
        }
        var role = server.Module<RoleModule>();
        role.PushParam(player, 4, "0");
        role.PushParam(player, 5, string.Empty);
        r.Reply(new { result = GameResult.Ok });
    }
}
