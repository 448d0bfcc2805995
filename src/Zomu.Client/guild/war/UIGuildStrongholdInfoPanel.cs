/*
 * Draws one stronghold and its defenders from a single stored reply, StrongholdInfo. The reply
 * comes from the panel data on opening or from a GHYX_STRONGHOLD_UPDATE push, and both ways end in
 * Refresh, which redraws the header, buttons and defender cells. The attack count is read from the
 * player's data instead, so its own message redraws just that label. Button clicks go to the
 * delegate fields, which have to be filled before AddDelegate runs, because Bind skips a null one.
 */
using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// A stronghold's detail: its header, the attack count, the president's target and abandon buttons, and its
/// defenders, who carry a fight button while the stronghold is a target of the player's guild.
/// </summary>
public sealed class UIGuildStrongholdInfoPanel : UIBasePanel
{
    /// <summary>
    /// The dispatch panel builds its grid from this same path, so the cell has to suit both
    /// screens.
    /// </summary>
    public const string Cell = "UI_Guild/ghyx/Part_GuFight_Team";

    public VoidDelegate? OnCloseBtn;
    public VoidDelegate? OnSetWarTargetBtn;
    public VoidDelegate? OnGiveUpWarTargetBtn;
    public VoidDelegate? OnAddCountBtn;
    public VoidDelegate? OnGiveUpStronghold;
    public UILabel? WarTyep;
    public UILabel? GuidWarName;
    public UILabel? WarReward;
    public UILabel? WarCount;
    public UISprite? judianIcon;
    public GameObject? setWarTarget;
    public GameObject? AddCount;
    public GameObject? GiveUpWar;
    public GameObject? GiveUpStronghold;
    public UILabel? HpNum;
    public UISprite? HpSprite;
    public UIItemGrid<UIGuildWarMemberItem>? infoItem;
    public UIGuildRecords.DefStrongholdReply? StrongholdInfo;

    private readonly MessageObservers _observers;

    public UIGuildStrongholdInfoPanel()
    {
        _observers = new MessageObservers()
            .On(EMessage.GHYX_ADDCOUNT_REFRESH, RefreshWarCount)
            .On<UIGuildRecords.StrongholdInfoReply>(EMessage.GHYX_STRONGHOLD_UPDATE, RefreshInfo);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public UIGuildRecords.StrongholdRecord? Stronghold => StrongholdInfo?.strongHoldSVo;

    /// <summary>Which of mark, drop and abandon a player sees: the president only, by the stronghold's state.</summary>
    public static (bool mark, bool drop, bool abandon) Buttons(bool president, UIGuildRecords.StrongholdRecord hold, int guildId)
    {
        if (!president) return (false, false, false);
        // Refresh passes 0 for a player with no guild data; without the test above zero, a
        // stronghold whose guildId is 0 would match it and count as ours.
        var ours = hold.guildId > 0 && hold.guildId == guildId;
        // For the president of guild 7: a hold of guild 9 gives mark, the same hold with
        // isActOwner set gives drop, and a hold of guild 7 without it gives abandon.
        return (!hold.isActOwner && !ours, hold.isActOwner, ours);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        WarTyep = gameObject.FindThenScript<UILabel>("DillTyep");
        GuidWarName = gameObject.FindThenScript<UILabel>("GuidDillName");
        WarReward = gameObject.FindThenScript<UILabel>("DillReward");
        WarCount = gameObject.FindThenScript<UILabel>("DillCount");
        judianIcon = gameObject.FindThenScript<UISprite>("judianIcon");
        setWarTarget = gameObject.FindCom("setDillTarget");
        AddCount = gameObject.FindCom("AddCount");
        GiveUpWar = gameObject.FindCom("GiveUpDill");
        GiveUpStronghold = gameObject.FindCom("GiveUpStronghold");
        HpNum = gameObject.FindThenScript<UILabel>("HpNum");
        HpSprite = gameObject.FindThenScript<UISprite>("HpSprite");
        var scroll = gameObject.FindThenScript<UIScrollView>("Scroll View");
        if (gameObject.FindCom("Scroll View/Grid") is { } grid) infoItem = new UIItemGrid<UIGuildWarMemberItem>(grid, Cell, scroll, this);
    }

    public override void AddDelegate()
    {
        Bind("ClosedBtn", OnCloseBtn);
        Bind("setDillTarget", OnSetWarTargetBtn);
        Bind("GiveUpDill", OnGiveUpWarTargetBtn);
        Bind("GiveUpStronghold", OnGiveUpStronghold);
        Bind("AddCount", OnAddCountBtn);
    }

    private void Bind(string path, VoidDelegate? click)
    {
        // The delegate is read here once, so assigning the field later does not change the click.
        if (click != null && gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }

    public override void OnShowPanel()
    {
        // Data of another type, or none, leaves the earlier reply in place, and Refresh draws
        // that.
        if (panelData?.data is UIGuildRecords.DefStrongholdReply shown) StrongholdInfo = shown;
        Refresh();
    }

    public void Refresh()
    {
        // Done before the early return, as the count does not depend on a stronghold being there.
        RefreshWarCount();
        if (Stronghold is not { } hold)
        {
            OutLog.LogWarning("guild war: a stronghold detail without its stronghold");
            setWarTarget?.SetActive(false);
            GiveUpWar?.SetActive(false);
            GiveUpStronghold?.SetActive(false);
            infoItem?.UpdateList([], true);
            return;
        }
        var type = hold.type.ToString(CultureInfo.InvariantCulture);
        if (WarTyep != null) WarTyep.text = Language.text("UI_StrongHold_" + type);
        if (GuidWarName != null) GuidWarName.text = LabelTextUtil.Name(hold.guildName);
        if (WarReward != null) WarReward.text = UIGuildStrongholdItem.Reward(hold.type);
        if (judianIcon != null) judianIcon.spriteName = "CityIcon_" + type;
        if (HpNum != null) HpNum.text = UIGuildStrongholdItem.Durability(hold.hp, hold.maxHp);
        if (HpSprite != null) HpSprite.fillAmount = UIGuildStrongholdItem.Fill(hold.hp, hold.maxHp);
        var guild = UIGuildDataMgr.instance.guildData;
        // With no guild data the position compares as null, so president is false and all three
        // buttons are hidden.
        var (mark, drop, abandon) = Buttons(guild?.myPosition == (int)GuildPosition.PRESIDENT, hold, guild?.guildId ?? 0);
        setWarTarget?.SetActive(mark);
        GiveUpWar?.SetActive(drop);
        GiveUpStronghold?.SetActive(abandon);
        AddCount?.SetActive(true);
        var defenders = StrongholdInfo?.defLists ?? [];
        infoItem?.UpdateList(defenders.Cast<object?>().ToList(), true);
        // UpdateItem draws a cell with isActOwner false, which hides the fight button, so the
        // cells are drawn again here with the stronghold's own flag.
        foreach (var cell in infoItem?.itemList ?? [])
        {
            // Hide keeps a cell's info and Update switches its object on, so without the active
            // test a hidden spare cell would come back with an old defender.
            if (cell.info != null && cell.go is { activeSelf: true }) cell.Update(cell.info, hold.isActOwner);
        }
    }

    public void RefreshWarCount()
    {
        if (WarCount != null) WarCount.text = Language.text("ui_ranking_num", PlayerData.playerVo?.guidWarCount ?? 0);
    }

    /// <summary>A push for the stronghold shown replaces it and its defenders; one for another changes nothing here.</summary>
    public void RefreshInfo(UIGuildRecords.StrongholdInfoReply info)
    {
        if (info.StrongHoldSVo is not { } changed || Stronghold is not { } shown || changed.id != shown.id) return;
        // Record and defenders are swapped together, in the shape the panel opens with, so Refresh
        // needs no second path for pushes.
        StrongholdInfo = new UIGuildRecords.DefStrongholdReply { strongHoldSVo = changed, defLists = info.defplayerlist };
        Refresh();
    }
}
