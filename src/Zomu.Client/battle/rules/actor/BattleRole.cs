namespace Zomu.Client.Battle.Rules;

/// <summary>The scene object of a player's card.</summary>
public class BattleRole : BattleActor;
