namespace Zomu.Client.Cards;

/// <summary>
/// The change screen's logic: its buttons, and the events it follows while shown: a confirmed mount or unload (which
/// closes it), a piece made, an enchant changed, and a strengthening or up-star of the selected piece, after whose
/// effect it refreshes.
/// </summary>
public sealed class UIChangeEquipLogic : UIBaseLogic<UIChangeEquipPanel>
{
    /// <summary>How long the upgrade screen's effect plays before this screen refreshes, in milliseconds.</summary>
    public const int RefreshDelay = 700;

    private readonly MessageObservers _observers;
    private readonly Handler _refresh;

    public UIChangeEquipLogic()
    {
        _refresh = () => panel?.RefreshData();
        _observers = new MessageObservers()
            .On<bool, PlayerCardRecord?>(EMessage.Card_Equip_Change, OnCardEquip)
            .On(EMessage.Equip_Made_Refresh, () => panel?.RefreshData())
            .On(EMessage.Equip_Change_Enchant_Update, () => panel?.UpdateEnchantText())
            .On(EMessage.Equip_Streng_Success, DelayRefresh)
            .On(EMessage.Equip_Evolve_Success, DelayRefresh);
    }

    public override void InitPanel()
    {
        if (panel is not { } p) return;
        p.OnClose = _ => Close();
        p.OnMount = _ => Mount(p);
        p.OnUnload = _ =>
        {
            if (p.card != null) UIEquipRequest.MountEquip(p.card.cardId, (int)p.Slot, string.Empty);
        };
        p.OnEquip = _ =>
        {
            if (p.OnSelect is { } piece) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.EquipUpgrade, new PanelData(piece));
        };
        p.OnEnchant = _ =>
        {
            if (p.OnSelect is { } piece) JumpMapper.Jump(ModuleType.Enchant, 1, piece.uid);
        };
        p.AddObserver = _observers.Listen;
        p.RemoveObserver = () =>
        {
            _observers.StopListening();
            TimerManager.instance.RemoveHandler(_refresh);
        };
    }

    /// <summary>The server confirmed a mount or unload: the pieces' flags follow at once, then the screen closes.</summary>
    public void OnCardEquip(bool isEquip, PlayerCardRecord? card)
    {
        if (panel is not { } p) return;
        // a confirmation for another card (or none) says nothing of this slot's pieces
        if (card == null || p.card == null || card.cardId != p.card.cardId)
        {
            OutLog.LogWarning("change equipment: a wearing confirmation for card " + (card?.cardId.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none") + " while card "
                + (p.card?.cardId.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none") + " is shown; the screen is left as it is");
            return;
        }
        var selected = p.OnSelect;
        if (selected != null) selected.isEquip = isEquip;
        if (p.NowEquipment != null)
        {
            UIEquipDataMgr.instance.SetChangeEquip(p.NowEquipment.uid, false);
            p.NowEquipment = null;
        }
        if (isEquip && selected != null) selected.cardId = card.cardId;
        Close();
    }

    public void DelayRefresh() => TimerManager.instance.DoOnce(RefreshDelay, _refresh, true);

    private static void Close() => MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.CardChangeEquip);

    private static void Mount(UIChangeEquipPanel p)
    {
        if (p.card == null) return;
        if (string.IsNullOrEmpty(p.onSelectUID) || p.OnSelect == null)
        {
            UIDialog.Show("ui_card_ChangeEquip_NotSelect");
            return;
        }
        UIEquipRequest.MountEquip(p.card.cardId, (int)p.Slot, p.onSelectUID);
    }
}
