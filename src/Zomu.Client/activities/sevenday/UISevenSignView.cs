using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The login days of the seven-day screen: a row per day with its reward and claim, the reward of all seven days,
/// one button that claims everything claimable, and a featured card from the days still to claim that leads to its
/// page.
/// </summary>
public sealed class UISevenSignView : SevenDayBaseView
{
    /// <summary>Card pieces carry item ids in this range.</summary>
    public const int FirstPiece = 13001;

    public const int LastPiece = 19999;

    /// <summary>The row whose card is featured once no day left to claim offers one.</summary>
    public const int FallbackDay = 7;

    public List<GameObject> Sign = new();
    public SlotGroup<UISevenLoginDayItem>? SevenDayGrid;
    public readonly List<UIBagItem> RewardItems = new();
    public List<ItemData> RewardItem = new();
    public GameObject? GetBtn;
    public UILabel? GetBtnLabel;
    public UILabel? Des;
    public UILabel? jindu;
    public UITexture? HeroTexture;
    public GameObject? HeroJump;
    public CardCfg? cardCfg;

    public UISevenSignView(GameObject? go, SevenDayPanel? parentPanel)
        : base(go, parentPanel)
    {
    }

    protected override void OnBindPanelElements()
    {
        if (go.FindCom("ContentPanel/Grid") is { } grid)
        {
            for (var n = 1; n <= grid.transform.childCount; n++)
            {
                if (grid.FindCom("7Sign0" + n.ToString(CultureInfo.InvariantCulture)) is { } row) Sign.Add(row);
            }
            SevenDayGrid = new SlotGroup<UISevenLoginDayItem>(Sign, grid.GetComponent<UIGrid>());
        }
        if (go.FindCom("TotlePanel/3Grid") is { } cells)
        {
            for (var n = 0; n < cells.transform.childCount; n++)
            {
                if (BagItemUtil.GetBagItem(cells.FindCom("Item" + n.ToString(CultureInfo.InvariantCulture))) is { } cell) RewardItems.Add(cell);
            }
        }
        GetBtn = go.FindCom("TotlePanel/GetBtn");
        GetBtnLabel = GetBtn.FindThenScript<UILabel>("Label");
        Des = go.FindThenScript<UILabel>("TotlePanel/Label");
        jindu = go.FindThenScript<UILabel>("TotlePanel/jinduLabel (1)");
        HeroTexture = go.FindThenScript<UITexture>("Texture");
        HeroJump = go.FindCom("HeroJump");
        if (GetBtn != null) MyEventListener.Get(GetBtn).onClick = _ => ClaimAll();
        if (HeroJump != null) MyEventListener.Get(HeroJump).onClick = _ => OnHeroJump();
    }

    /// <summary>The reward row of a day; rows are keyed by their written id ("01"), so the day is matched by value.</summary>
    public static SevenDayActivityCfg? Row(int day)
    {
        foreach (var row in SevenDayActivityCfgHelper.instance.GetAllCfg())
        {
            if (int.TryParse(row.id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var d) && d == day) return row;
        }
        return null;
    }

    public override void UpdateView()
    {
        go?.SetActive(true);
        var data = UIOperationsDataMgr.instance;
        var days = data.SevenSplitDic.Keys.Select(day => (object?)new UISevenItemData(day)).ToList();
        SevenDayGrid?.ResetData(days);
        if (days.Count == 0)
        {
            go?.SetActive(false);
            return;
        }
        var vo = data.sevenVo;
        if (data.SevenSplitDic.ContainsValue(1))
        {
            ColorUtil.Colour(GetBtn);
            ClaimLabel("GetAward");
        }
        else if (vo is { isGetSevenReward: true })
        {
            ColorUtil.Gray(GetBtn, true);
            ClaimLabel("error_1839");
        }
        else
        {
            ColorUtil.Colour(GetBtn);
            ClaimLabel("GetAward");
        }
        RewardItem = ItemDataUtil.ToItemList(WorldRule.seven_day_reward);
        for (var i = 0; i < RewardItems.Count; i++)
        {
            var shown = i < RewardItem.Count;
            RewardItems[i].Showitem(shown);
            if (shown) RewardItems[i].UpdateItem(RewardItem[i]);
        }
        if (Des != null) Des.text = SevenDayDataMgr.GetConfig(0)?.Content ?? string.Empty;
        if (jindu != null) jindu.text = Language.text("UI_7Sign_say", vo?.currFinishDays ?? 0);
        RefreshMould();
    }

    private void ClaimLabel(string key)
    {
        if (GetBtnLabel != null) GetBtnLabel.text = Language.text(key);
    }

    public override void HideView()
    {
        Dispose();
        go?.SetActive(false);
    }

    public override void Dispose()
    {
        foreach (var cell in RewardItems) cell.Dispose();
    }

    public void UpdateTask()
    {
    }

    /// <summary>Features the card of the first day still to claim that offers a piece, or of the last row.</summary>
    public void RefreshMould()
    {
        if (FeaturedItem(UIOperationsDataMgr.instance.SevenSplitDic) is { } item) Set(item);
    }

    public void Set(int id)
    {
        cardCfg = CardCfgHelper.instance.GetCfgByPosId(id);
        if (cardCfg is { QiYueIcon.Length: > 0 } && HeroTexture != null) HeroTexture.mainTexture = AssetMgr.LoadIcon(cardCfg.QiYueIcon);
    }

    /// <summary>A day's card piece: the last of its rewards that is one.</summary>
    public static int? CardItem(SevenDayActivityCfg? row)
    {
        if (row == null) return null;
        for (var i = row.rewards.Count - 1; i >= 0; i--)
        {
            if (row.rewards[i].item is >= FirstPiece and <= LastPiece) return row.rewards[i].item;
        }
        return null;
    }

    /// <summary>The piece of the first unclaimed day that offers one; failing that, the last row's; none when it has none.</summary>
    public static int? FeaturedItem(IReadOnlyDictionary<int, int> states)
    {
        foreach (var (day, state) in states.OrderBy(d => d.Key))
        {
            if (state != 2 && CardItem(Row(day)) is { } piece) return piece;
        }
        if (CardItem(Row(FallbackDay)) is { } last) return last;
        OutLog.Log("no seven-day row left to claim offers a card piece, nor row " + FallbackDay.ToString(CultureInfo.InvariantCulture) + "; the featured card stays");
        return null;
    }

    /// <summary>
    /// What the claim-all asks, in order: each claimable day reached, then the reward of all seven days when they are
    /// done and it is not taken.
    /// </summary>
    public static List<(int type, int day)> ClaimAllRequests(UIOperationsRecords.SevenDayActivityReply? vo, IReadOnlyDictionary<int, int> states)
    {
        var asks = new List<(int type, int day)>();
        var done = vo?.currFinishDays ?? 0;
        foreach (var (day, state) in states.OrderBy(d => d.Key))
        {
            if (state == 1 && day <= done) asks.Add((0, day));
        }
        if (done == 7 && vo is { isGetSevenReward: false }) asks.Add((1, 0));
        return asks;
    }

    public void ClaimAll()
    {
        var data = UIOperationsDataMgr.instance;
        foreach (var (type, day) in ClaimAllRequests(data.sevenVo, data.SevenSplitDic)) UIOperationsRequest.GetSevenAticeReward(type, day);
    }

    private void OnHeroJump()
    {
        if (cardCfg == null) return;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.PokedexInfo, new PanelData(cardCfg));
        parentPanel?.Hide();
    }
}
