namespace Zomu.LocalServers.Game;

/// <summary>The matched arena module: so far the team's places and the start of a match, accepted and logged.</summary>
public sealed class JJCModule : GameModule
{
    public JJCModule(GameWorld world)
        : base(GameModuleId.JJC, world)
    {
        On(JJCCommand.SetCardPos, r => Acknowledge(r, "the arena team's places"));
        On(JJCCommand.StartMatching, r => Acknowledge(r, "an arena match"));
    }
}
