namespace Zomu.LocalServers.Game;

/// <summary>The commands of the module Convoy this server answers.</summary>
public enum ConvoyCommand
{
    Convoy = 5,
}
