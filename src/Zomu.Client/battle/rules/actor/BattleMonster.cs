namespace Zomu.Client.Battle.Rules;

/// <summary>The scene object of a monster.</summary>
public class BattleMonster : BattleActor;
