namespace Zomu.LocalServers.Game;

/// <summary>The activity copy module: so far a stage's battle and its formation, accepted and logged.</summary>
public sealed class ActivityFubenModule : GameModule
{
    public ActivityFubenModule(GameWorld world)
        : base(GameModuleId.ActivityFuben, world)
    {
        On(ActivityFubenCommand.BattleFuben, r => Acknowledge(r, "an activity stage's battle"));
        On(ActivityFubenCommand.SavePosCard, r => Acknowledge(r, "an activity copy's formation"));
    }
}
