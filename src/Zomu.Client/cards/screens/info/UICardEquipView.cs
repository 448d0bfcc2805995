/*
 * Binds the worn-equipment slots of a card and redraws them from that card. Binding runs once,
 * from the base constructor, and fills EquipItems; UpdateData then shows for each item either the
 * piece worn in that slot or whether the card could equip something there. Taps send nothing but a
 * message to open the change screen, or the one-key request.
 */
using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>
/// The equipment tab: the card's four slots, each opening the change screen for its slot, and the one-key equip,
/// where the server chooses the pieces.
/// </summary>
public sealed class UICardEquipView : UICardBaseView
{
    public const string SlotPath = "Equipments/Guide_Card_PART_Equip";
    public const string OneKeyPath = "YijianlvBtn";

    public readonly List<UICardEquipItem> EquipItems = new();

    public UICardEquipView(UICardPanel? cardPanel, GameObject go, bool boo)
        : base(cardPanel, go, boo)
    {
    }

    public override void OnBindPanelElements()
    {
        var slots = go.FindCom("Equipments");
        var count = slots?.transform.childCount ?? 0;
        for (var i = 0; i < count; i++)
        {
            if (go.FindCom(SlotPath + i.ToString(CultureInfo.InvariantCulture)) is not { } slot) continue;
            EquipItems.Add(new UICardEquipItem(slot));
            // The slot is fixed here and one message serves repeated taps; the card is filled in
            // at tap time, so the change screen gets the card shown then, not the one at binding.
            var message = new ChangeEquipMessage { equipSlot = (EEquipSlot)i };
            MyEventListener.Get(slot).onClick = _ =>
            {
                message.Card = cardVo;
                MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardChangeEquip, new PanelData(message));
            };
        }
        if (go.FindCom(OneKeyPath) is { } oneKey)
        {
            MyEventListener.Get(oneKey).onClick = _ =>
            {
                // The host panel's card comes first; without a host or its card, the view's own
                // card is used.
                if ((cardPanel?.cardVo ?? cardVo) is { } card) UIEquipRequest.ONWear(card.cardId);
            };
        }
    }

    public override void UpdateData(bool wantReset)
    {
        if (cardVo is not { } card) return;
        for (var i = 0; i < EquipItems.Count; i++)
        {
            var slot = (EEquipSlot)i;
            var piece = card.WornIn(slot);
            if (piece != null) EquipItems[i].UpdateData(piece);
            else EquipItems[i].UpdateData(UICardDataMgr.instance.GetCardIsCanEquip(card, slot));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (var item in EquipItems) item.Dispose();
    }
}
