namespace Zomu.Client.Battle.Rules;

/// <summary>The map's touch handler (a tap on a cell, a long press on an actor), added when the map starts. Its behaviour comes with the battle scene.</summary>
public sealed class HBattleMapMouse : Behaviour;
