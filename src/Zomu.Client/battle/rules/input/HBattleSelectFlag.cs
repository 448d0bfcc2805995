namespace Zomu.Client.Battle.Rules;

/// <summary>The marker under the actor on turn, on the target-flag object the map makes. Its behaviour comes with the battle scene.</summary>
public sealed class HBattleSelectFlag : Behaviour;
