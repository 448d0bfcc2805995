namespace Zomu.Client.Pve;

/// <summary>
/// What the chapter map's nodes, rows and buttons do alike: move the map to a level and mark it, and enter a level
/// with the team screen told which one, so that a later change of either reaches every tap.
/// </summary>
public static class StageMapFocus
{
    /// <summary>The map moves to the level's node and the marker sits over it; the main node stands for a level without one.</summary>
    public static void Focus(IStageCfg level)
    {
        MessageCenter.PostMessage(EMessage.Copy_Goto_Enter, level.enterPoint);
        MessageCenter.PostMessage(EMessage.Copy_SetEffectPosition, level);
    }

    /// <summary>Asks to enter the level; the team screen the reply opens fights it.</summary>
    public static void Enter(EBattleType type, int levelId)
    {
        UIPresetTeamMgr.instance.battleType = type;
        UIPresetTeamMgr.instance.levelId = levelId;
        UIStageRequest.EnterCopy(levelId, type);
    }
}
