/*
 * Draws one guild member's cell for three screens: the stronghold detail, the hub's defence view
 * and the dispatch choice. OnBindItemElements looks up the parts once and notes whether the parent
 * is the dispatch panel; Update then fills them and picks the buttons from that and from
 * isActOwner. Taps either report the toggle to the dispatch panel or set up the shared battle
 * state and open a team builder.
 */
using System.Globalization;

namespace Zomu.Client.Guild;

/// <summary>
/// One member in the war: head, name, strength and defence cards; the dispatch marker, the player's own defence
/// button, a defender's fight button and, in the member selection, a toggle that chooses the member.
/// </summary>
public sealed class UIGuildWarMemberItem : GridPartItem
{
    public UILabel? HpNum;
    public UISprite? HpSprite;
    public UILabel? Name;
    public UITexture? Icon;
    public GameObject? isSend;
    public GameObject? SetRankBtn;
    public GameObject? FightBtn;
    public List<UIArenaBattleRecordCard> cardItem = new();
    public GameObject? CardGrid;
    public UIGuildRecords.GuildWarMemberInfo? info;
    public GameObject? go;
    public UIGuildWarDispatchPanel? defensePanel;
    public UIToggle? toggle;

    private GameObject? _sendLabel;
    private bool _filling;

    /// <summary>Which of the defence and fight buttons and the dispatch marker a member's cell shows.</summary>
    public static (bool defence, bool fight, bool sent) Buttons(UIGuildRecords.GuildWarMemberInfo member, bool isActOwner, long me) =>
        (member.playerId == me && !member.isSend, isActOwner, !isActOwner && member.isSend);

    public override void OnBindItemElements(GameObject view, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(view, parent, initArgs);
        ViewText.Localise(view);
        go = view;
        // Null under any other parent; a value here means selection, where the toggle shows and
        // the defence and fight buttons stay hidden.
        defensePanel = parent as UIGuildWarDispatchPanel;
        HpNum = view.FindThenScript<UILabel>("HpNum");
        HpSprite = view.FindThenScript<UISprite>("HpSprite");
        Name = view.FindThenScript<UILabel>("Name");
        Icon = view.FindThenScript<UITexture>("Icon");
        isSend = view.FindCom("isSend");
        _sendLabel = view.FindCom("SendLabel");
        SetRankBtn = view.FindCom("SetRankBtn");
        FightBtn = view.FindCom("FightBtn");
        CardGrid = view.FindCom("CardGrid");
        toggle = view.FindThenScript<UIToggle>("toggle");
        using (ViewLookup.Quiet())
        {
            // Stops at the first missing number, so the card children must run from 0 without a
            // gap: 0, 1 and 3 would give two cards. The last lookup is expected to fail.
            for (var i = 0; CardGrid?.FindCom("PART_SetCard" + i.ToString(CultureInfo.InvariantCulture)) is { } card; i++) cardItem.Add(new UIArenaBattleRecordCard(card));
        }
        if (SetRankBtn != null) MyEventListener.Get(SetRankBtn).onClick = _ => OpenDefence();
        if (FightBtn != null) MyEventListener.Get(FightBtn).onClick = _ => Fight();
        if (toggle != null) toggle.onChange.Add(new EventDelegate(OnToggle));
    }

    public override void UpdateItem(object? itemData)
    {
        if (go != null) go.name = "Part_GuFight_Team" + index.ToString(CultureInfo.InvariantCulture);
        // The grid's way in has no stronghold to ask, so it passes false; a screen that wants
        // fight buttons calls Update again itself.
        if (itemData is UIGuildRecords.GuildWarMemberInfo member) Update(member, false);
        else Hide();
    }

    public void Update(UIGuildRecords.GuildWarMemberInfo member, bool isActOwner)
    {
        info = member;
        go?.SetActive(true);
        // Marks the reset of the toggle as drawing, so that OnToggle does not take it for a tap
        // and drop the member from the choice.
        _filling = true;
        if (toggle != null) toggle.value = false;
        _filling = false;
        if (Name != null) Name.text = LabelTextUtil.Name(member.name);
        if (HpNum != null) HpNum.text = member.maxHp.ToString(CultureInfo.InvariantCulture);
        if (HpSprite != null) HpSprite.fillAmount = 1f;
        // A name that fails the check clears the texture, so a reused cell does not keep the
        // previous member's face.
        if (Icon != null) Icon.mainTexture = UIPlayerFaceItem.IsIconName(member.icon) ? AssetMgr.LoadIcon(member.icon!) : null;
        var cards = member.guildCardList ?? [];
        for (var i = 0; i < cardItem.Count; i++)
        {
            // Spare slots are hidden: with 3 cards and 5 slots, slots 0 to 2 are filled and 3 and
            // 4 switched off.
            cardItem[i].go.SetActive(i < cards.Count);
            if (i < cards.Count) cardItem[i].UpdateItem(cards[i]);
        }
        var (defence, fight, sent) = Buttons(member, isActOwner, PlayerData.playerVo?.guid ?? 0);
        isSend?.SetActive(sent);
        _sendLabel?.SetActive(sent);
        toggle?.gameObject.SetActive(defensePanel != null);
        SetRankBtn?.SetActive(defence && defensePanel == null);
        FightBtn?.SetActive(fight && defensePanel == null);
    }

    /// <summary>
    /// The member stays in info, so code that walks the cells must also test whether the object is
    /// active.
    /// </summary>
    public void Hide() => go?.SetActive(false);

    private void OnToggle()
    {
        if (_filling || info == null || toggle == null) return;
        defensePanel?.SetDefenseRanks(info.playerId, toggle.value);
    }

    private static void OpenDefence()
    {
        // Set before the message, so the view can read the battle type as it opens.
        UIPresetTeamMgr.instance.battleType = EBattleType.Drill_Battle;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildDrillBattle);
    }

    private void Fight()
    {
        if (info == null) return;
        // The opponent's id goes into the shared manager first, since the message that opens the
        // challenge carries no member.
        GuildWarDataMgr.instance.playId = info.playerId;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.GuildDrillItemInfo);
        UIPresetTeamMgr.instance.battleType = EBattleType.Drill_Challenge;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GuildDrillChallenge);
    }
}
