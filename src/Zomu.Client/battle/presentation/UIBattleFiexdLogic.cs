namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The battle HUD's logic: it routes the battle's local events to the panel. Its handlers are made once with the
/// panel, so the HUD coming back after each super skill never subscribes twice.
/// </summary>
public sealed class UIBattleFiexdLogic : UIBaseLogic<UIBattleFiexdPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        var observers = new MessageObservers()
            .On<bool>(EMessage.Battle_UI_Action_ShowOrHide, p.OnActionAreaShowOrHide)
            .On<HBattleActor>(EMessage.Battle_Current_Actor_Change, p.OnActivityActorChange)
            .On(EMessage.Battle_Group_Change, p.BattleCampChange)
            .On(EMessage.Battle_Auto_AI, p.BattleCampChange)
            .On(EMessage.Battle_Action_State_Change, p.OnActionStateChange)
            .On<HBattleActorInfo>(EMessage.Battle_Mp_Change, p.OnMpChange)
            .On(EMessage.Battle_Can_Back_Move, p.OnBackMove)
            .On<bool>(EMessage.Battle_UI_Set_ShowOrHide, p.OnSetShowOrHide)
            .On<bool>(EMessage.Battle_UI_Camera_ShowOrHide, p.OnCameraShowOrHide)
            .On<long>(EMessage.Battle_JJC_time, p.OnTurnTime)
            .On<GameObject>(EMessage.UICamera_Click, p.OnUiCameraClick)
            .On<bool>(EMessage.Battle_UI_Chat_ShowOrHide, p.OnChatShowOrHide)
            .On<PushTauntSVo>(EMessage.Battle_Push_Taunt, p.OnAddTaunt);
        p.AddObserver = observers.Listen;
        p.DestroyObserver = observers.StopListening;
    }
}
