namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle HUD's logic: it routes the battle's local events to the panel. Every handler is a method of the panel,
/// never a lambda: the observers are made again each time the HUD shows (after each super skill), and only a method of
/// the same panel is the same handler again, so the HUD never subscribes twice.
/// </summary>
public sealed class UIBattleHudLogic : UIBaseLogic<UIBattleHudPanel>
{
    /// <summary>The HUD comes back after every super skill, and a level that may be skipped offers its skip each time.</summary>
    public override void Show(EPanelID panelId, PanelData? data, bool repeatShow)
    {
        base.Show(panelId, data, repeatShow);
        if (BattleDataMgr.mapInfo is { battleType: EBattleType.Main, copyCfg: StageMainCfg { CanSkip: true } })
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Skip);
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On<bool>(EMessage.Battle_UI_Action_ShowOrHide, p.OnActionAreaShowOrHide)
            .On<BattleActor>(EMessage.Battle_Current_Actor_Change, p.OnActivityActorChange)
            .On(EMessage.Battle_Group_Change, p.BattleCampChange)
            .On(EMessage.Battle_Auto_AI, p.BattleCampChange)
            .On(EMessage.Battle_Action_State_Change, p.OnActionStateChange)
            .On<BattleActorInfo>(EMessage.Battle_Mp_Change, p.OnMpChange)
            .On(EMessage.Battle_Can_Back_Move, p.OnBackMove)
            .On<bool>(EMessage.Battle_UI_Set_ShowOrHide, p.OnSetShowOrHide)
            .On<bool>(EMessage.Battle_UI_Camera_ShowOrHide, p.OnCameraShowOrHide)
            .On<long>(EMessage.Battle_JJC_time, p.OnTurnTime)
            .On<GameObject>(EMessage.UICamera_Click, p.OnUiCameraClick)
            .On<bool>(EMessage.Battle_UI_Chat_ShowOrHide, p.OnChatShowOrHide)
            .On<TauntPush>(EMessage.Battle_Push_Taunt, p.OnAddTaunt)
            .On(EMessage.Battle_Update_Show_Buff, p.OnUpdateBuff)
            .On(EMessage.Battle_Reset_Attack_Order, p.SortShowActor)
            .On<long>(EMessage.Battle_Update_BossHp, p.OnUpdateBossHp)
            .On(EMessage.Battle_Round_Change, p.OnRoundChange)
            .On<BattleActor>(EMessage.Battle_Change_Mp, p.OnChangeMp)
            .On<BattleActor>(EMessage.Battle_Change_Rage, p.OnChangeRage)
            .On<BattleActor>(EMessage.Battle_Change_Sp, p.OnChangeSp)
            // the second handler of a new card: the first has rebuilt the skill block
            .On<BattleActor>(EMessage.Battle_Current_Actor_Change, p.SortShowActor)
            .On<bool>(EMessage.Battle_UI_Head_ShowOrHide, p.OnHeadShowOrHide)
            .On<bool>(EMessage.Battle_UI_TerrainView_ShowOrHide, p.OnTerrainShowOrHide)
            .On<EMapAttribute>(EMessage.Battle_TerrainView_Update, p.TerrainViewUpdate)
            .On<bool>(EMessage.Battle_UI_loseConnection, p.OnLoseConnection)
            .On<BattleCardInfo>(EMessage.Battle_Update_Show_CardInfor, p.OnCardInfo);
        p.AddObserver = observers.Listen;
        p.DestroyObserver = observers.StopListening;
    }
}
