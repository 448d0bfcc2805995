namespace Zomu.Client.Battle.Session;

/// <summary>
/// The battle mode the player prepares, and the keys its battle needs. A mode writes them before it opens a
/// team screen; the battle reads them while it runs and when it is left. One per account.
/// </summary>
public sealed class UIPresetTeamMgr : PureSingletonForcible<UIPresetTeamMgr>
{
    /// <summary>The mode of the next or running battle; 0, no mode, until one sets it.</summary>
    public EBattleType battleType;

    /// <summary>The story or branch level played: a <see cref="CopyMainCfg"/> or <see cref="CopyBranchCfg"/> key.</summary>
    public int levelId;
}
