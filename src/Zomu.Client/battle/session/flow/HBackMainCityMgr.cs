namespace Zomu.Client.Battle.Session;

/// <summary>
/// Which screen opens when the player is back from a battle: the battle's end names the mode it belonged to,
/// which may differ from the battle's own type (an arena end is always the arena's). One per account.
/// </summary>
public sealed class HBackMainCityMgr : PureSingletonForcible<HBackMainCityMgr>
{
    /// <summary>The mode whose screen reopens; it stays until an end sets it again.</summary>
    public EBattleType battleType = EBattleType.None;

    /// <summary>The growth screen the defeat screen's advice asked for, 1 to 4; 0 for none.</summary>
    public int failGoto;
}
