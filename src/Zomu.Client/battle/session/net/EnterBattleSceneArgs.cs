namespace Zomu.Client.Battle.Session;

/// <summary>Asks for a battle; the battle itself comes as the init push.</summary>
public class EnterBattleSceneArgs
{
    /// <summary>An <see cref="EBattleType"/> value.</summary>
    public int battleType;

    /// <summary>The chosen cards, as the team builder lists them.</summary>
    public List<long>? group;

    /// <summary>The friend whose card is borrowed; 0 for none.</summary>
    public long playerId;
}
