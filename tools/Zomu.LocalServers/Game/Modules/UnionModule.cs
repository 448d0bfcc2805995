namespace Zomu.LocalServers.Game;

/// <summary>The guild module: so far the own guild and the guild list, both empty here.</summary>
public sealed class UnionModule : GameModule
{
    public UnionModule(GameWorld world)
        : base(GameModuleId.Union, world)
    {
        On(UnionCommand.GetUnionInfo, r => r.Reply(new { result = GameResult.Ok }));
        On(UnionCommand.GetUnionList, r => r.Reply(new { result = GameResult.Ok, list = Array.Empty<object>() }));
    }
}
