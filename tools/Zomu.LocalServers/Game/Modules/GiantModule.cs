namespace Zomu.LocalServers.Game;

/// <summary>The giant module: so far the pilots and skills of a giant, accepted and logged.</summary>
public sealed class GiantModule : GameModule
{
    public GiantModule(GameWorld world)
        : base(GameModuleId.Giant, world)
    {
        On(GiantCommand.SetCard, r => Acknowledge(r, "a giant's pilots"));
        On(GiantCommand.GiantSkill, r => Acknowledge(r, "a giant's skills"));
    }
}
