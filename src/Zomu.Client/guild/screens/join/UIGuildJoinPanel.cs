using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The join list of a player without a guild: the guilds the server offers, a search by id or name, and the button
/// that founds a guild. A search shows its one guild until the list is searched blank or the screen shown again.
/// </summary>
public sealed class UIGuildJoinPanel : UIBasePanel
{
    public const string CellView = "UI_Guild/PART_Guild";

    public VoidDelegate? OnSearch;
    public VoidDelegate? OnCreate;
    public UIInput? SearchInput;
    public UIItemGrid<UIGuildItem>? guildGrid;

    private readonly MessageObservers _observers;

    public UIGuildJoinPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.GuildID_Refresh, Joined)
            .On<UIGuildRecords.GuildRecord>(EMessage.Guild_Search, ShowFound);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        SearchInput = gameObject.FindThenScript<UIInput>("Search/SearchInput");
        if (gameObject.FindCom("Scroll View/Grid") is { } grid)
            guildGrid = new UIItemGrid<UIGuildItem>(grid, CellView, gameObject.FindThenScript<UIScrollView>("Scroll View"), this);
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("Search/SearchBtn") is { } search) MyEventListener.Get(search).onClick = g => OnSearch?.Invoke(g);
        if (gameObject.FindCom("CreateBtn") is { } create) MyEventListener.Get(create).onClick = g => OnCreate?.Invoke(g);
    }

    public override void OnShowPanel() => ShowList();

    /// <summary>The offered guilds in the server's order, from the top.</summary>
    public void ShowList() => guildGrid?.UpdateList((UIGuildDataMgr.instance.guildList ?? []).Cast<object?>().ToList(), true);

    private void ShowFound(UIGuildRecords.GuildRecord? found)
    {
        if (found == null)
        {
            OutLog.LogWarning("a guild search answered without its guild; the list stays");
            return;
        }
        guildGrid?.UpdateList([found], true);
    }

    /// <summary>
    /// Taken in (an open guild, or an officer's yes): the hub follows the guild's record. A guild the player founds
    /// is the founding answer's to announce.
    /// </summary>
    private void Joined()
    {
        if ((PlayerData.playerVo?.guildId ?? 0) == 0 || UIGuildRequest.Founding) return;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildJoin);
        UIGuildRequest.GetGuildInfo();
        UIDialog.Show("ui_guild_joinSuccess");
    }

    public override void OnHidePanel()
    {
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
