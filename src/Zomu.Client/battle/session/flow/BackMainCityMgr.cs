namespace Zomu.Client.Battle.Session;

/// <summary>
/// Which screen opens when the player is back from a battle: the battle's end names the mode it belonged to,
/// which may differ from the battle's own type (an arena end is always the arena's). One per account.
/// </summary>
public sealed class BackMainCityMgr : PureSingletonForcible<BackMainCityMgr>
{
    /// <summary>The mode whose screen reopens; it stays until an end sets it again.</summary>
    public EBattleType battleType = EBattleType.None;

    /// <summary>The replay was started from a chat line: the chat reopens, whatever the mode.</summary>
    public bool isFromChat;

    /// <summary>The growth screen the defeat screen's advice asked for, 1 to 4; 0 for none.</summary>
    public int failGoto;

    /// <summary>
    /// Reopens the screen the player left for the battle, or the growth screen the defeat advice named. A waiting
    /// guide takes the city as it is, but the cards won and a level-up still show, as after any battle.
    /// </summary>
    public void BackMainCity()
    {
        OutLog.Log("back from a battle of type " + battleType);
        try
        {
            if (UIGuideDataMgr.instance.NextGuideID == 0)
            {
                if (failGoto == 0) OpenModeScreen();
                else OpenAdvice();
            }
            ShowWhatTheBattleBrought();
        }
        finally
        {
            isFromChat = false;
            failGoto = 0;
        }
    }

    private void OpenModeScreen()
    {
        if (isFromChat)
        {
            Open(EPanelID.Chat);
            return;
        }
        switch (battleType)
        {
            case EBattleType.Main: Open(EPanelID.Copy); break;
            case EBattleType.Branch: Open(EPanelID.CopyBranch); break;
            case EBattleType.JJC: Open(EPanelID.JJC); break;
            case EBattleType.MiningBoss: Open(EPanelID.Mining); break;
            case EBattleType.Training: Open(EPanelID.TrainingCamp); break;
            // the event's reply opens its screen
            case EBattleType.Miracle: UIMiracleRequest.GetMiracleInfo(); break;
            // the boss record is asked for again: the fight just ended began the player's cooldown, which only
            // the boss information carries
            case EBattleType.UnionBoss:
                Open(EPanelID.GuildBoss);
                UIGuildRequest.GetBossInfo();
                if (UIGuildDataMgr.instance.bossInfo is not { currBossId: not 0 }) UIGuildRequest.GetDamageRank();
                break;
            case EBattleType.FriendPk: Open(EPanelID.Friend); break;
            // a won level may have become sweepable; the copies reopen on the big type of the level fought
            case EBattleType.CopyActivity:
                UIActivityStageRequest.GetSweepAwayLevel();
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CopyActivity, new PanelData(UIPresetTeamMgr.instance.stageCfg?.TypeCfg?.bigType ?? 0));
                break;
            case EBattleType.TeamCopy: Open(EPanelID.TeamCopy); break;
            // the ranked arena's state, once it comes, opens it
            case EBattleType.RANK_ARENA:
                UIRankArenaDataMgr.instance.isOpenArenaRank = true;
                UIRankArenaRequest.GetRankArenaInfo();
                UIRankArenaRequest.GetRankIDList();
                break;
            case EBattleType.DIYStage:
            case EBattleType.DIYStage1:
            case EBattleType.MyDiyStage:
                UIStageLevelSelectState.instance.BackPanel();
                break;
            case EBattleType.WORLD_BOSS: Open(EPanelID.GiantWorldBoss); break;
            case EBattleType.Drill_Challenge: UIGuildRequest.GuildWar_GetSthrongHoldInfo(); break;
        }
    }

    private void OpenAdvice()
    {
        if (failGoto == 4)
        {
            Open(EPanelID.Equip);
            return;
        }
        var action = failGoto switch
        {
            1 or 3 => EUICardAction.Evolve,
            2 => EUICardAction.Skill,
            _ => (EUICardAction?)null,
        };
        if (action == null)
        {
            OutLog.Log("defeat advice " + failGoto + " names no screen");
            return;
        }
        // the advice needs a card to grow; a player without one is simply back in the city
        if (UICardDataMgr.instance.cardAllList is [var first, ..])
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Card, new PanelData(new UICardPanelData(first, action.Value)));
    }

    private static void ShowWhatTheBattleBrought()
    {
        UIGetCardMgr.instance.OnBackCityShowCard();
        UILevelUpMgr.instance.CheckShowUpLevel();
    }

    private static void Open(EPanelID id) => MessageCenter.PostMessage(EMessage.Open_View, id);
}
