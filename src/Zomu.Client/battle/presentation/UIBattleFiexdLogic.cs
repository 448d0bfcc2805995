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
        var routes = new (EMessage msg, Delegate handler)[]
        {
            (EMessage.Battle_UI_Action_ShowOrHide, (Handler<bool>)p.OnActionAreaShowOrHide),
            (EMessage.Battle_Current_Actor_Change, (Handler<HBattleActor>)p.OnActivityActorChange),
            (EMessage.Battle_Group_Change, (Handler)p.BattleCampChange),
            (EMessage.Battle_Auto_AI, (Handler)p.BattleCampChange),
            (EMessage.Battle_Action_State_Change, (Handler)p.OnActionStateChange),
            (EMessage.Battle_Mp_Change, (Handler<HBattleActorInfo>)p.OnMpChange),
            (EMessage.Battle_Can_Back_Move, (Handler)p.OnBackMove),
            (EMessage.Battle_UI_Set_ShowOrHide, (Handler<bool>)p.OnSetShowOrHide),
            (EMessage.Battle_UI_Camera_ShowOrHide, (Handler<bool>)p.OnCameraShowOrHide),
            (EMessage.Battle_JJC_time, (Handler<long>)p.OnTurnTime),
            (EMessage.UICamera_Click, (Handler<GameObject>)p.OnUiCameraClick),
        };
        p.AddObserver = () =>
        {
            foreach (var (msg, handler) in routes) MessageCenter.Add(msg, handler);
        };
        p.DestroyObserver = () =>
        {
            foreach (var (msg, handler) in routes) MessageCenter.Remove(msg, handler);
        };
    }
}
