/*
 * Offers the undispatched members as cells with toggles and gathers the ticked ids in DefenseList.
 * A cell knows this panel as its parent and calls SetDefenseRanks when its toggle changes;
 * UIGuildWarDispatchLogic.Dispatch then reads storonghold and DefenseList to send the request.
 * OnShowPanel resets both, so a choice lasts for one opening.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>The president's choice of members to dispatch against a stronghold: every member not yet dispatched, each with a toggle.</summary>
public sealed class UIGuildWarDispatchPanel : UIBasePanel
{
    public VoidDelegate? OnCloseBtn;
    public VoidDelegate? OnDispatchBtn;
    public UIItemGrid<UIGuildWarMemberItem>? infoItem;
    public UIGuildRecords.StrongholdRecord? storonghold;
    public List<long> DefenseList = new();

    /// <summary>The members offered: those not dispatched, in list order.</summary>
    public static List<UIGuildRecords.GuildWarMemberInfo> Offered(List<UIGuildRecords.GuildWarMemberInfo>? members) =>
        (members ?? []).Where(m => m != null && !m.isSend).ToList();

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        var scroll = gameObject.FindThenScript<UIScrollView>("Scroll View");
        if (gameObject.FindCom("Scroll View/Grid") is { } grid) infoItem = new UIItemGrid<UIGuildWarMemberItem>(grid, UIGuildStrongholdInfoPanel.Cell, scroll, this);
    }

    public override void AddDelegate()
    {
        if (OnCloseBtn != null && gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = OnCloseBtn;
        if (OnDispatchBtn != null && gameObject.FindCom("bj/dispatchBtn") is { } dispatch) MyEventListener.Get(dispatch).onClick = OnDispatchBtn;
    }

    public override void OnShowPanel()
    {
        // Data of another type gives null, and Dispatch then returns without sending.
        storonghold = panelData?.data as UIGuildRecords.StrongholdRecord;
        // A new list rather than a cleared one, as the old one may already have been handed to the
        // dispatch request.
        DefenseList = new List<long>();
        infoItem?.UpdateList(Offered(GuildWarDataMgr.instance.guildWarInfo?.memberList).Cast<object?>().ToList(), true);
    }

    /// <summary>A member ticked joins the choice once; unticked leaves it.</summary>
    public void SetDefenseRanks(long guid, bool boo)
    {
        if (boo)
        {
            if (!DefenseList.Contains(guid)) DefenseList.Add(guid);
        }
        else
        {
            // Remove does nothing for an id that is not in the list, so a repeated untick needs no
            // check.
            DefenseList.Remove(guid);
        }
    }
}
