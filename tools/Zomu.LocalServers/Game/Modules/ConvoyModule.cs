namespace Zomu.LocalServers.Game;

/// <summary>The escort module: so far the start of a convoy, accepted and logged.</summary>
public sealed class ConvoyModule : GameModule
{
    public ConvoyModule(GameWorld world)
        : base(GameModuleId.Convoy, world)
    {
        On(ConvoyCommand.Convoy, r => Acknowledge(r, "a convoy"));
    }
}
