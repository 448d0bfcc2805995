namespace Zomu.Client.UI;

/// <summary>
/// Holds a level-up until the player is out of battle: several level-ups in one battle show one panel, with the
/// level reached, on the way back to the main city.
/// </summary>
public sealed class UILevelUpMgr : PureSingletonForcible<UILevelUpMgr>
{
    public bool WillShow;

    /// <summary>The player's level rose; shown at once outside a battle.</summary>
    public void SaveUpLevel()
    {
        WillShow = true;
        if (!BattleDataMgr.IsBattleScene) CheckShowUpLevel();
    }

    /// <summary>Shows the level-up panel when one waits.</summary>
    public void CheckShowUpLevel()
    {
        if (!WillShow) return;
        WillShow = false;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.LevelUp);
    }
}
