/*
 * Ties the HP bar panel to the message centre by giving it two callbacks: one registers its five
 * handlers, the other takes the same five off. Nothing is registered in InitPanel itself, only
 * when the panel's AddObserver is invoked.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>Wires the HP bar overlay to the actors' announcements and HP changes.</summary>
public sealed class UIBattleActorHpLogic : UIBaseLogic<UIBattleActorHpPanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        // The delegates are made once and captured by both callbacks, so removal passes the very
        // instances that were added. A handler added to one list needs its partner in the other,
        // or it stays registered.
        Handler<BattleActor> hp = p.UpdateHp;
        Handler<BattleActor> add = p.CreateUiActorHp;
        Handler<BattleActor> remove = p.DestroyUiActorHp;
        Handler<BattleActor> show = p.ShowUiActorHp;
        Handler<BattleActor> hide = p.HideUiActorHp;
        p.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Battle_Change_Hp, hp);
            MessageCenter.AddMessage(EMessage.Battle_Add_Actor, add);
            MessageCenter.AddMessage(EMessage.Battle_Remove_Actor, remove);
            MessageCenter.AddMessage(EMessage.Battle_Show_Actor, show);
            MessageCenter.AddMessage(EMessage.Battle_Hide_Actor, hide);
        };
        p.DestroyObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Battle_Change_Hp, hp);
            MessageCenter.RemoveMessage(EMessage.Battle_Add_Actor, add);
            MessageCenter.RemoveMessage(EMessage.Battle_Remove_Actor, remove);
            MessageCenter.RemoveMessage(EMessage.Battle_Show_Actor, show);
            MessageCenter.RemoveMessage(EMessage.Battle_Hide_Actor, hide);
        };
    }
}
