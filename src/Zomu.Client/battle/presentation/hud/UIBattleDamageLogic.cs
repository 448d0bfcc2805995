/*
 * InitPanel turns three of the panel's methods into message handlers and gives the panel two
 * callbacks, one registering them and the other removing them.
 */
namespace Zomu.Client.Battle.Presentation;

/// <summary>Wires the number overlay to the hits and the counterattack and second-blow marks.</summary>
public sealed class UIBattleDamageLogic : UIBaseLogic<UIBattleDamagePanel>
{
    public override void InitPanel()
    {
        if (panel is not { } p) return;
        // Both callbacks capture these locals, so removal passes the very delegates that were
        // added. A message added below needs its matching removal, or it would still reach the
        // panel after DestroyObserver.
        Handler<DamageRecord> damage = p.CreateDamage;
        Handler<float, float, float> back = p.ShowStrikeBack;
        Handler<float, float, float> second = p.ShowSecondBlow;
        p.AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Battle_Add_Damage, damage);
            MessageCenter.AddMessage(EMessage.Battle_Show_StrikeBack, back);
            MessageCenter.AddMessage(EMessage.Battle_Show_SecondBlow, second);
        };
        p.DestroyObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Battle_Add_Damage, damage);
            MessageCenter.RemoveMessage(EMessage.Battle_Show_StrikeBack, back);
            MessageCenter.RemoveMessage(EMessage.Battle_Show_SecondBlow, second);
        };
    }
}
