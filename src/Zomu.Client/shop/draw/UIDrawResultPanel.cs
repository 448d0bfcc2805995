namespace Zomu.Client.Shop;

/// <summary>
/// The draw result screen: after a pause the drawn entries are revealed one by one in the draw's order, each drawn
/// card waiting for its own new-card screen; a row of ten cells trails the reveal by one entry, and text rows name
/// the pieces of the cards that came as pieces. Skip leaves for the draw preview; once all is revealed a tap on the
/// background closes and, after a ten-draw, draw-ten-again offers itself.
/// </summary>
public sealed class UIDrawResultPanel : UIBasePanel
{
    public const string RevealView = "UI_TopupAndShop/PART_ChoukaItem";
    public const string CellView = "UI_Bag/PART_Item";
    public const string SkipKey = "UI_topChouka_TiaoGuo";
    public const string AgainKey = "UI_Chouka_Button";

    public const int StartDelay = 3500;
    public const int StepDelay = 800;
    public const int HideDelay = 400;
    public const int CellDelay = 300;
    public const int ResultCells = 10;
    public const int TenDraw = 10;

    public UIShopRecords.OpenTreasureReply? data;
    public List<RewardItemRecord> itemList = new();
    public List<RewardCardRecord> cardList = new();
    public int residual;
    public int AwardNum;
    public int indexCount;
    public bool isStart;
    public bool isWantNext = true;
    public bool isCanBJBtn;
    public readonly List<UIDrawResultItem> showItemList = new();
    public readonly List<UITopupDrawResultItem> RewardList = new();
    public List<UIBagItemData> rewardDatas = new();
    public readonly List<string> cardText = new();
    public DrawTextRows? textRows;

    /// <summary>The preview entries of what was revealed, in order.</summary>
    public readonly List<previewItemData> revealed = new();

    public GameObject? revealAnchor;
    public GameObject? cellAnchor;
    public GameObject? againBtn;
    public UITexture? againCost;
    public UILabel? againLabel;
    public GameObject? skipBtn;
    public UILabel? skipLabel;
    public UILabel? residualLabel;
    public GameObject? background;

    /// <summary>Cards of this draw whose record still waits in the new-card queue for its reveal.</summary>
    private readonly List<int> _awaitingReveal = new();

    /// <summary>Cards of this draw whose record was not waiting when the draw was taken in.</summary>
    private readonly HashSet<RewardCardRecord> _withoutRecord = new();
    private readonly Handler _start;
    private readonly Handler _loop;
    private readonly Handler _hidePrevious;
    private readonly Handler _fillCell;
    private GameObject? _revealTemplate;

    /// <summary>The pause before the reveal is over; a new-card screen closing before then resumes nothing.</summary>
    private bool _begun;

    public UIDrawResultPanel()
    {
        _start = Begin;
        _loop = RevealStep;
        _hidePrevious = HidePrevious;
        _fillCell = FillOneCell;
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        revealAnchor = gameObject.FindCom("Panel/GETAnchor");
        cellAnchor = gameObject.FindCom("ItemPanel/GETAnchor");
        textRows = new DrawTextRows(gameObject.FindCom("TextGrid/GETAnchor"));
        againBtn = gameObject.FindCom("10AgainBtn");
        againCost = gameObject.FindThenScript<UITexture>("10AgainBtn/costIcon");
        againLabel = gameObject.FindThenScript<UILabel>("10AgainBtn/Label1");
        skipBtn = gameObject.FindCom("SkipButton");
        skipLabel = gameObject.FindThenScript<UILabel>("SkipButton/Label");
        residualLabel = gameObject.FindThenScript<UILabel>("baoxiangdonghua/ResidualNum/Label");
        background = gameObject.FindCom("Guild_Chouka_BJTexture");
    }

    public override void AddDelegate()
    {
        if (background != null) MyEventListener.Get(background).onClick = _ => OnBackground();
        if (skipBtn != null) MyEventListener.Get(skipBtn).onClick = _ => OnSkip();
        if (againBtn != null) MyEventListener.Get(againBtn).onClick = _ => OnAgain();
    }

    public override void InitData(PanelData? panelData)
    {
        data = panelData?.data as UIShopRecords.OpenTreasureReply;
        if (data == null) OutLog.LogError("draw result: opened without a draw; it shows nothing", Environment.StackTrace);
    }

    public override void OnShowPanel()
    {
        isCanBJBtn = false;
        indexCount = 0;
        isWantNext = true;
        UIGetCardMgr.instance.showcardbool = true;
        againBtn?.SetActive(false);
        foreach (var card in showItemList)
        {
            card.Cancel();
            card.Hide();
        }
        if (skipLabel != null) skipLabel.text = Language.text(SkipKey);
        var draw = data ?? new UIShopRecords.OpenTreasureReply();
        var result = draw.rewardResultVo ?? new RewardResultRecord();
        itemList = (result.items ?? new List<RewardItemRecord>()).ToList();
        cardList = (result.cards ?? new List<RewardCardRecord>()).ToList();
        CheckIndexes();
        UIDrawResultData.instance.TakeIn(draw);
        _awaitingReveal.Clear();
        foreach (var card in cardList)
        {
            if (HadRecord(card)) _awaitingReveal.Add(card.cardBaseId);
        }
        residual = itemList.Count + cardList.Count;
        AwardNum = residual;
        ShowResidual();
        StopLoop();
        skipBtn?.SetActive(false);
        if (RewardList.Count == 0) MakeCells();
        foreach (var cell in RewardList) cell.Clear();
        textRows?.HideAll();
        cardText.Clear();
        Reposition(cellAnchor);
        rewardDatas = new List<UIBagItemData>();
        revealed.Clear();
        isStart = false;
        _begun = false;
        TimerManager.instance.DoOnce(StartDelay, _start, true);
        if (againCost != null) againCost.mainTexture = TicketIcon(draw.tresureType);
    }

    private bool HadRecord(RewardCardRecord card) => !_withoutRecord.Contains(card);

    /// <summary>Marks, before the draw is taken in, the cards whose record is not waiting: their reveal does not wait for a screen.</summary>
    private void CheckIndexes()
    {
        _withoutRecord.Clear();
        var waiting = UIGetCardMgr.instance.showCards.GroupBy(c => c.baseId).ToDictionary(g => g.Key, g => g.Count());
        foreach (var card in cardList)
        {
            if (waiting.TryGetValue(card.cardBaseId, out var left) && left > 0) waiting[card.cardBaseId] = left - 1;
            else _withoutRecord.Add(card);
        }
        var indexes = itemList.Select(i => i.index).Concat(cardList.Select(c => c.index)).Order().ToList();
        for (var i = 0; i < indexes.Count; i++)
        {
            if (indexes[i] == i) continue;
            OutLog.LogError("draw result: the draw's places do not number its " + indexes.Count + " entries from 0 (" + string.Join(",", indexes) + "); the lowest left is revealed when the next is missing", Environment.StackTrace);
            break;
        }
    }

    /// <summary>The icon of a pool's ticket; none for a pool or ticket without a row.</summary>
    public static Texture2D? TicketIcon(int pool)
    {
        if (TreasureTypeCfgHelper.instance.GetCfg(pool) is not { } row) return null;
        var ticket = ItemCfgHelper.instance.GetItemCfg(row.treasureCard);
        return string.IsNullOrEmpty(ticket?.icon) ? null : AssetMgr.LoadIcon(ticket.icon);
    }

    private void ShowResidual()
    {
        if (residualLabel != null) residualLabel.text = residual.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void MakeCells()
    {
        if (cellAnchor == null) return;
        var template = AssetMgr.LoadUIPrefab(CellView);
        if (template == null)
        {
            OutLog.LogError("draw result: the cell view \"" + CellView + "\" cannot be loaded; the result row stays empty", Environment.StackTrace);
            return;
        }
        for (var i = 0; i < ResultCells; i++)
        {
            var go = GameObjectUtil.AddChild(cellAnchor, template);
            go.name = "Result" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var cell = new UITopupDrawResultItem(go, this);
            cell.Clear();
            RewardList.Add(cell);
        }
    }

    private static void Reposition(GameObject? anchor)
    {
        if (anchor?.GetComponent<UIGrid>() is { } grid) grid.repositionNow = true;
    }

    private void Begin()
    {
        _begun = true;
        isStart = true;
        RevealStep();
        StartLoop();
        skipBtn?.SetActive(AwardNum > 1);
    }

    private void StartLoop() => TimerManager.instance.DoLoop(StepDelay, _loop, true);

    private void StopLoop() => TimerManager.instance.RemoveHandler(_loop);

    /// <summary>One step of the reveal: the next entry, or, when all are revealed, the end.</summary>
    public void RevealStep()
    {
        if (!IsShown || !isWantNext || !isStart) return;
        if (residual < 1)
        {
            isCanBJBtn = true;
            StopLoop();
            if (AwardNum < 2) return;
            againBtn?.SetActive(data?.LuckState != 0);
            if (againLabel != null) againLabel.text = Language.text(AgainKey);
            foreach (var card in showItemList) card.Hide();
            FillOneCell();
            return;
        }
        if (showItemList.Find(c => c.Playing) is { } playing)
        {
            foreach (var done in showItemList.Where(c => c.Finished).ToList()) done.Hide();
            playing.FinishNow();
        }
        TimerManager.instance.DoFrameOnce(1, _hidePrevious, true);
        var shown = showItemList.Find(c => !c.Visible) ?? MakeRevealCard();
        if (shown == null) return;
        ShowNext(shown);
        indexCount++;
        residual = itemList.Count + cardList.Count;
        ShowResidual();
        if (showItemList.Exists(c => c.Finished)) TimerManager.instance.DoOnce(CellDelay, _fillCell, true);
    }

    /// <summary>The entry with the next place; when none carries it the lowest place left, so the reveal always ends.</summary>
    private void ShowNext(UIDrawResultItem shown)
    {
        var card = cardList.Find(c => c.index == indexCount);
        var item = card == null ? itemList.Find(i => i.index == indexCount) : null;
        if (card == null && item == null)
        {
            var lowestCard = cardList.Count > 0 ? cardList.MinBy(c => c.index) : null;
            var lowestItem = itemList.Count > 0 ? itemList.MinBy(i => i.index) : null;
            if (lowestItem == null || (lowestCard != null && lowestCard.index <= lowestItem.index)) card = lowestCard;
            else item = lowestItem;
            OutLog.LogWatch("draw result: no entry left at place " + indexCount + "; the lowest left, at " + (card?.index ?? item?.index) + ", is revealed");
        }
        if (card != null)
        {
            cardList.Remove(card);
            shown.ShowCard(card.cardBaseId, card.star, HadRecord(card));
            Record(new previewItemData { card = TreasureTypeCfg.CardMark, id = card.cardBaseId, num = card.star });
            return;
        }
        if (item == null) return;
        itemList.Remove(item);
        shown.ShowItem(item.itemId, item.num);
        Record(new previewItemData { card = string.Empty, id = item.itemId, num = item.num });
    }

    private void Record(previewItemData entry)
    {
        revealed.Add(entry);
        rewardDatas.Add(new UIBagItemData(entry));
    }

    private UIDrawResultItem? MakeRevealCard()
    {
        if (revealAnchor == null) return null;
        _revealTemplate ??= AssetMgr.LoadUIPrefab(RevealView);
        if (_revealTemplate == null)
        {
            OutLog.LogError("draw result: the reveal view \"" + RevealView + "\" cannot be loaded; nothing is revealed", Environment.StackTrace);
            return null;
        }
        var go = GameObjectUtil.AddChild(revealAnchor, _revealTemplate);
        go.name = "Reveal" + showItemList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var card = new UIDrawResultItem(go, this);
        showItemList.Add(card);
        return card;
    }

    private void HidePrevious()
    {
        if (showItemList.Find(c => c.Finished) is { } done) done.HideLater(HideDelay);
    }

    /// <summary>The first empty cell whose place has a result shows it; one cell a call.</summary>
    public void FillOneCell()
    {
        for (var k = 0; k < RewardList.Count; k++)
        {
            if (RewardList[k].data != null || k >= rewardDatas.Count) continue;
            RewardList[k].Show(rewardDatas[k], k);
            Reposition(cellAnchor);
            return;
        }
    }

    /// <summary>A converted card's pieces join the text rows.</summary>
    public void AddCardText(string text)
    {
        cardText.Add(text);
        textRows?.Show(cardText);
    }

    /// <summary>
    /// A revealed card's turn: its new-card screen, after which the reveal goes on. A card whose record was not waiting
    /// opens none, so the reveal goes on at once.
    /// </summary>
    public void CardRevealed(UIDrawResultItem card)
    {
        StopLoop();
        var index = card.HasRecord ? _awaitingReveal.IndexOf(card.CardId) : -1;
        if (index < 0)
        {
            if (!card.HasRecord) OutLog.LogWatch("draw result: card kind " + card.CardId + " had no waiting record; the reveal goes on without its screen");
            isWantNext = true;
            Resume();
            return;
        }
        _awaitingReveal.RemoveAt(index);
        isWantNext = true;
        UIGetCardMgr.instance.ShowTreasureCard(card.CardId);
    }

    /// <summary>The new-card screen closed: the reveal goes on at once, then every step.</summary>
    public void Resume()
    {
        if (!IsShown || !_begun) return;
        isStart = true;
        RevealStep();
        StartLoop();
    }

    /// <summary>Background: closes once everything is revealed.</summary>
    public void OnBackground()
    {
        if (residual >= 1 || !isCanBJBtn) return;
        Leave();
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Treasure);
        MessageCenter.PostMessage(EMessage.UI_TopupAndShopUp_SpecialPoolCondition);
    }

    /// <summary>Skip: the rest is not revealed; the preview shows the whole draw.</summary>
    public void OnSkip()
    {
        Leave();
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.ChoukaPreview);
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Treasure);
    }

    /// <summary>The reveal stops; the draw's cards not revealed yet leave the new-card queue, still the player's.</summary>
    private void Leave()
    {
        StopAll();
        UIGetCardMgr.instance.showcardbool = false;
        itemList.Clear();
        cardList.Clear();
        residual = 0;
        DropUnrevealed();
    }

    private void DropUnrevealed()
    {
        if (_awaitingReveal.Count == 0) return;
        UIGetCardMgr.instance.DropTreasureCards(_awaitingReveal);
        _awaitingReveal.Clear();
    }

    /// <summary>Draw ten again: with ten tickets the draw goes out, else the pool tasks show where the site has them.</summary>
    public void OnAgain() => DrawAgain(UIDrawResultData.instance.HuoDongID, () => UIDrawResultData.instance.StrList.Clear());

    /// <summary>The draw-again rule both draw screens share; true when the draw went out.</summary>
    public static bool DrawAgain(int pool, Action? beforeDraw)
    {
        if (TreasureTypeCfgHelper.instance.GetCfg(pool) is not { } row) return false;
        if (UIBagDataMgr.instance.GetItemNum(row.treasureCard) > TenDraw - 1)
        {
            beforeDraw?.Invoke();
            UIShopRequest.BuyTreasure(row.id, TenDraw);
            return true;
        }
        if (TreasureTaskCfgHelper.instance.GetAllCfg().Any(t => t.siteType == row.siteType)) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.CardPoolTask, new PanelData(row));
        return false;
    }

    private void StopAll()
    {
        TimerManager.instance.RemoveHandler(_start);
        StopLoop();
        TimerManager.instance.RemoveHandler(_hidePrevious);
        TimerManager.instance.RemoveHandler(_fillCell);
        foreach (var card in showItemList) card.Cancel();
    }

    public override void OnHidePanel()
    {
        StopAll();
        // leaving by any way drops the draw's unrevealed cards, or a later draw would reveal a stale record
        DropUnrevealed();
        textRows?.HideAll();
        cardText.Clear();
        foreach (var cell in RewardList) cell.Clear();
        base.OnHidePanel();
    }

    public override void PanelWillDestroy()
    {
        StopAll();
        DropUnrevealed();
        textRows?.Destroy();
        base.PanelWillDestroy();
    }
}
