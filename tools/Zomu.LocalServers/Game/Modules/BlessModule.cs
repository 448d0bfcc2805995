namespace Zomu.LocalServers.Game;

/// <summary>The bless altar module: so far the altar of an element, at its first level and empty.</summary>
public sealed class BlessModule : GameModule
{
    public BlessModule(GameWorld world)
        : base(GameModuleId.Bless, world)
    {
        On(BlessCommand.GetBlessAltarInfo, r => r.Reply(new { result = GameResult.Ok, element = r.Int("element"), list = Array.Empty<object>() }));
    }
}
