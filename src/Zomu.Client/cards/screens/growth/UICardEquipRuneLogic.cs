/*
 * Connects the rune set panel's buttons and the rune choice message to server requests and the
 * panel's display. The chosen rune is kept in the panel's afterInfo: OnRuneSelect writes it there
 * and OnUp reads it back.
 */
namespace Zomu.Client.Cards;

/// <summary>The rune set panel's logic: put in, take out, close, and the choice of a candidate while the panel is shown.</summary>
public sealed class UICardEquipRuneLogic : UIBaseLogic<UICardEquipRunePanel>
{
    private readonly MessageObservers _observers;

    public UICardEquipRuneLogic()
    {
        _observers = new MessageObservers().On<GoodsRecord?>(EMessage.Card_RuneOnSelect, OnRuneSelect);
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Close();
        p.OnUp = _ =>
        {
            if (p.data is not { } d || p.afterInfo?.data is not { } goods) return;
            // The group goes out counted from 1 and the slot from 0: type value 0 in its first
            // slot is sent as 1 and 0.
            UICardRequest.UpRune(d.CardId, (int)d.aren + 1, d.grid, goods.baseId);
            Close();
        };
        p.OnDown = _ =>
        {
            // An empty slot has no Current, so the press sends nothing and the panel stays open.
            if (p.data is not { Current: not null } d) return;
            UICardRequest.DownRune(d.CardId, (int)d.aren + 1, d.grid);
            Close();
        };
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = _observers.StopListening;
    }

    public void OnRuneSelect(GoodsRecord? goods)
    {
        if (panel is not { } p) return;
        // No rune greys the button, and the null passed on below empties afterInfo, so OnUp then
        // returns early.
        if (goods == null) ColorUtil.Gray(p.Btn_Up, true);
        else ColorUtil.Colour(p.Btn_Up);
        p.afterInfo?.UpdateItem(goods);
    }

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Card_EquipRune);
}
