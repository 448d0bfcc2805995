namespace Zomu.Client.Battle.Rules;

/// <summary>The action state of an actor: which range is active. The skill actions carry their skill type's number.</summary>
public enum EActorAction
{
    None = 0,
    Attack = 1,
    Active = 2,
    Merge = 3,
    Super = 4,
    ActiveSpirit1 = 5,
    ActiveSpirit2 = 6,
    ActiveSpirit3 = 9,
    Move = 99,
}
