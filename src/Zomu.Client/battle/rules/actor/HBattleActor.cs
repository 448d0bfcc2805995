namespace Zomu.Client.Battle.Rules;

/// <summary>The scene object of a battle actor; it points to its model, whose record holds its cell and facing.</summary>
public class HBattleActor : Behaviour
{
    public HBattleActorInfo? actorInfo;
}
