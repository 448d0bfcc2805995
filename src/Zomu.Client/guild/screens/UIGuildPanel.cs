/*
 * Draws the guild hub from the guild cache and routes its taps and messages. OnBindPanelElements
 * builds the sub-views, AddDelegate hooks the click slots that UIGuildLogic has filled, and
 * OnShowPanel draws everything once. While the observers listen, guild messages redraw the card,
 * the members or a badge mark. OnHidePanel empties the member view but keeps it, and the next
 * showing fills it again.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The guild hub: the guild's card, the notice, the member list with its officer popup, and the buttons to every
/// guild feature. It keeps no data of its own; each redraw reads the guild cache, so a change seen while it was
/// hidden shows at its next showing.
/// </summary>
public sealed class UIGuildPanel : UIBasePanel
{
    /// <summary>The title and text keys of the guild's rule page, joined as the rule page takes them.</summary>
    public const string Rules = "ui_guild_ruleTitle|ui_guild_rule";

    /// <summary>Each click slot's object, by path under the view.</summary>
    public static readonly IReadOnlyList<(string slot, string path, Func<UIGuildPanel, VoidDelegate?> get)> SlotPaths =
    [
        ("OnHeroGive", "TabBar/Btn0", p => p.OnHeroGive),
        ("OnGuildShop", "TabBar/Btn1", p => p.OnGuildShop),
        ("OnGuildEvent", "TabBar/Btn2", p => p.OnGuildEvent),
        ("OnGuildBuild", "TabBar/Btn3", p => p.OnGuildBuild),
        ("OnGuildBoss", "TabBar/Btn4", p => p.OnGuildBoss),
        ("OnGuildRule", "TabBar/RuleBtn", p => p.OnGuildRule),
        ("OnQuitGuild", "Info/mBtn_quit_guild", p => p.OnQuitGuild),
        ("OnGetApplyList", "Info/ShenqingBtn", p => p.OnGetApplyList),
        ("OnGuildSetting", "Info/SettingBtn", p => p.OnGuildSetting),
        ("OnLevelUp", "Info/UplvBtn", p => p.OnLevelUp),
        ("OnChangeNovice", "NoticeBox/changegongaoBtn", p => p.OnChangeNovice),
        ("OnPositionUp", "Management/Btn_PositionUp", p => p.OnPositionUp),
        ("OnPositionDown", "Management/Btn_PositionDown", p => p.OnPositionDown),
        ("OnTransfer", "Management/Btn_Transfer", p => p.OnTransfer),
        ("OnKick", "Management/Btn_Kick", p => p.OnKick),
        ("OnHideManagement", "Management/Bg", p => p.OnHideManagement),
    ];

    /// <summary>
    /// The slots are read once, in AddDelegate; a delegate assigned after that is not hooked to its
    /// button.
    /// </summary>
    public VoidDelegate? OnHeroGive;
    public VoidDelegate? OnGuildShop;
    public VoidDelegate? OnGuildEvent;
    public VoidDelegate? OnGuildBuild;
    public VoidDelegate? OnGuildBoss;
    public VoidDelegate? OnGetApplyList;
    public VoidDelegate? OnGuildSetting;
    public VoidDelegate? OnLevelUp;
    public VoidDelegate? OnPositionUp;
    public VoidDelegate? OnPositionDown;
    public VoidDelegate? OnTransfer;
    public VoidDelegate? OnKick;
    public VoidDelegate? OnHideManagement;
    public VoidDelegate? OnChangeNovice;
    public VoidDelegate? OnQuitGuild;
    public VoidDelegate? OnGuildRule;

    /// <summary>
    /// The sub-views are null until OnBindPanelElements runs. The card and the tips stay null when
    /// the view lacks their node, which is why callers use null checks.
    /// </summary>
    public UIGuildInfoView? infoView;
    public UIGuildMemberView? memberView;
    public UIGuildTipsHeroView? tipHeroView;
    public UILabel? Notice;
    public GameObject? EventMark;
    public GameObject? activity;
    public GameObject? changegongaoBtn;

    /// <summary>
    /// Held in a field so that listening and stopping work on the same set of handlers.
    /// </summary>
    private readonly MessageObservers _observers;

    public UIGuildPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.Guild_OnChangeMessage, RedrawCard)
            .On(EMessage.Guild_Member_Refresh, RedrawMembers)
            .On<bool>(EMessage.RedPoint_GuildApply, ShowApplyMark)
            .On<bool>(EMessage.RedPoint_GuildEvent, ShowEventMark);
        // Only the two methods are handed over here; constructing the panel does not start the
        // listening.
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        Notice = gameObject.FindThenScript<UILabel>("NoticeBox/Notice");
        EventMark = gameObject.FindCom("TabBar/Btn2/Mark");
        activity = gameObject.FindCom("TabBar/Btn4");
        changegongaoBtn = gameObject.FindCom("NoticeBox/changegongaoBtn");
        if (gameObject.FindCom("Info") is { } info) infoView = new UIGuildInfoView(info);
        // Built on the whole panel, not on one node, since it looks up both the member list and
        // the management popup under the root.
        memberView = new UIGuildMemberView(this);
        if (gameObject.FindCom("TipsHero") is { } tips)
        {
            tipHeroView = new UIGuildTipsHeroView(tips);
            tips.SetActive(false);
        }
    }

    public override void AddDelegate()
    {
        // Each getter reads its slot from this panel now. An empty slot or a path the view lacks
        // is skipped without a log, and onClick is assigned, so binding again replaces the handler
        // instead of adding a second.
        foreach (var (_, path, get) in SlotPaths)
        {
            var click = get(this);
            if (click != null && gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
        }
    }

    public override void OnShowPanel()
    {
        // This object is also the OnGuildBoss button, so a closed boss module takes away its
        // entry; any other flag leaves it shown.
        activity?.SetActive(ModuleOpenCfgHelper.CheackOpenFlag(ModuleType.Guild_Boss, false) != OpenFlag.Close);
        RedrawCard();
        memberView?.UpdateView();
        // The badge messages only report a state when they are posted, so the current state is
        // read here for a panel that was not listening.
        var badges = RedPointManager.instance;
        ShowApplyMark(badges.GuildApplyStatus);
        ShowEventMark(badges.GuildEventStatus);
    }

    /// <summary>The guild's card and the notice, from the cache.</summary>
    public void RedrawCard()
    {
        var guild = UIGuildDataMgr.instance.guildData;
        // Without a guild record the card logs a warning and keeps what it last drew, while the
        // notice button below is hidden.
        infoView?.UpdateView(guild);
        if (Notice != null) Notice.text = LabelTextUtil.Escape(guild?.Notice);
        // The rank is compared as a number, so the button depends on the officers' GuildPosition
        // values lying above MEMENBER. The card's own buttons test the officer ranks by name
        // instead.
        changegongaoBtn?.SetActive(guild != null && guild.myPosition > (int)GuildPosition.MEMENBER);
    }

    private void RedrawMembers()
    {
        // The card goes too, as it shows the member count and the buttons that hang on the
        // player's own rank. Updating the member view also closes an open popup and scrolls the
        // list to its top, which a card redraw alone does not.
        RedrawCard();
        memberView?.UpdateView();
    }

    private void ShowApplyMark(bool shown) => infoView?.ApplyMark?.SetActive(shown);

    private void ShowEventMark(bool shown) => EventMark?.SetActive(shown);

    /// <summary>A finger down on a member's head shows the member's usual cards beside the row; up hides them.</summary>
    public void ShowCards(UIGuildMemberItem cell, bool down)
    {
        if (tipHeroView == null) return;
        tipHeroView.go.SetActive(down);
        // The cards are filled only on the press; the release just hides them, so it needs nothing
        // from the cell.
        if (down) tipHeroView.UpdateView(cell.CurData?.infoVo?.oftenCardList, cell.gameObject);
    }

    public override void OnHidePanel()
    {
        tipHeroView?.go.SetActive(false);
        // Comes before the asset release, because head textures still set on the cells would count
        // as in use.
        memberView?.Dispose();
        AssetMgr.instance.ReleaseUnusedAsset();
        base.OnHidePanel();
    }
}
