using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Cards;

/// <summary>
/// The comments on a card kind: the three hottest fixed on top, every comment below newest first, more pages on a
/// drag's end, the player's own comment (one per kind) and likes.
/// </summary>
public sealed class UICardCommentPanel : UIBasePanel
{
    public const string CellView = "UI_Cards/PART_CardEvaluate";
    public const string HotCellName = "PART_CardEvaluate";

    /// <summary>The list starts under the hot cells and moves up by a cell's height for each one hidden.</summary>
    public const float ListTop = -67f;
    public const float HotCellHeight = 58f;

    public PlayerCardRecord? card;
    public UIInput? input;
    public UILabel? inputHint;
    public GameObject? sendBtn;
    public UIGrid? hotGrid;
    public GameObject? listGrid;
    public UIItemGrid<UICardCommentItem>? list;
    public readonly List<UICardCommentItem> hotCells = new();
    public UIEventListener.VoidDelegate? OnClose;
    public UIEventListener.VoidDelegate? OnSend;

    private readonly Handler _fullRefresh;
    private readonly Handler _pageRefresh;

    public UICardCommentPanel()
    {
        _fullRefresh = () => Refresh(true);
        _pageRefresh = () => Refresh(false);
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        input = gameObject.FindThenScript<UIInput>("InputAndBtn/Input");
        inputHint = gameObject.FindThenScript<UILabel>("InputAndBtn/Input/Label");
        sendBtn = gameObject.FindCom("InputAndBtn/SendBtn");
        hotGrid = gameObject.FindThenScript<UIGrid>("Panel/Scroll View/GuDingGrid");
        listGrid = gameObject.FindCom("Panel/Scroll View/Grid");
        var scroll = gameObject.FindThenScript<UIScrollView>("Panel/Scroll View");
        if (hotGrid != null)
        {
            // as many hot cells as the grid has children, less one (its spacer)
            for (var i = 1; i < hotGrid.transform.childCount; i++)
            {
                if (hotGrid.gameObject.FindCom(HotCellName + i.ToString(CultureInfo.InvariantCulture)) is not { } go) continue;
                var cell = new UICardCommentItem();
                cell.Bind(go, true);
                hotCells.Add(cell);
            }
        }
        if (listGrid != null) list = new UIItemGrid<UICardCommentItem>(listGrid, CellView, scroll, this);
        if (scroll != null) scroll.onDragFinished = OnDragFinished;
        AddObserver = () =>
        {
            MessageCenter.AddMessage(EMessage.Card_Evaluate_Refresh, _fullRefresh);
            MessageCenter.AddMessage(EMessage.Card_Add_Page, _pageRefresh);
        };
        RemoveObserver = () =>
        {
            MessageCenter.RemoveMessage(EMessage.Card_Evaluate_Refresh, _fullRefresh);
            MessageCenter.RemoveMessage(EMessage.Card_Add_Page, _pageRefresh);
        };
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("ClosedBtn") is { } close) MyEventListener.Get(close).onClick = b => OnClose?.Invoke(b);
        if (sendBtn != null) MyEventListener.Get(sendBtn).onClick = b => OnSend?.Invoke(b);
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is PlayerCardRecord shown) card = shown;
    }

    public override void OnShowPanel()
    {
        if (input != null) input.defaultText = Language.text("UI_clickInpuXianzhi", WorldRule.card_evaluate_max_length / 3);
        if (card != null)
        {
            var row = card.cfg;
            if (gameObject.FindThenScript<UITexture>("Role/headIcon") is { } head) head.mainTexture = row == null ? null : AssetMgr.LoadIcon(row.icon);
            SetText("Role/NameLabel", Language.text(card.name ?? row?._name ?? string.Empty));
            SetText("Role/JobLabel", CardUtil.GetECareerName(card.career));
            SetText("Role/AttributeLabel", CardUtil.GetElementName(card.element));
        }
        Refresh(true);
    }

    public override void OnHidePanel()
    {
        base.OnHidePanel();
        UICommentDataMgr.instance.page = 1;
    }

    /// <summary>
    /// The whole screen again from the comments kept; a full refresh sorts the list newest first, scrolls to the top
    /// and empties the input, a page refresh keeps the order, the place and the input.
    /// </summary>
    public void Refresh(bool full)
    {
        var info = UICommentDataMgr.instance.EvaluateInfo;
        var hidden = 0;
        for (var k = 0; k < hotCells.Count; k++)
        {
            var comment = info != null && k < info.topThreeList.Count ? info.topThreeList[k] : null;
            hotCells[k].gameObject?.SetActive(comment != null);
            if (comment != null) hotCells[k].UpdateItem(comment);
            else hidden++;
        }
        hotGrid?.Reposition();
        if (listGrid != null) listGrid.transform.localPosition = new Vector3(0, ListTop + (HotCellHeight * hidden), 0);
        if (sendBtn != null)
        {
            if (card?.isEvaluate == true) ColorUtil.Gray(sendBtn, true);
            else ColorUtil.Colour(sendBtn);
        }
        var comments = info?.evaluateList ?? new List<UICommentRecords.CommentRecord>();
        if (full) comments.Sort((a, b) => b.time.CompareTo(a.time));
        list?.UpdateList(comments.ConvertAll<object?>(c => c), full);
        if (full && input != null) input.value = string.Empty;
    }

    /// <summary>The next page, when the list is full to this page, the last page came whole and the server has not said stop.</summary>
    public void OnDragFinished()
    {
        var comments = UICommentDataMgr.instance;
        if (card == null || list == null || comments.EvaluateInfo is not { } info) return;
        var perPage = WorldRule.card_evaluate_show_num;
        var lastPage = info.evaluateList.Count - (perPage * (comments.page - 1));
        if (list.itemList.Count < 3 * comments.page || lastPage < perPage || !comments.isKeepRequest) return;
        comments.page++;
        UICommentRequest.GetEvaluateInfo(card.baseId, comments.page);
    }

    /// <summary>The text to send; blanks only count as nothing.</summary>
    public string InputText => input?.value ?? string.Empty;

    private void SetText(string path, string text)
    {
        if (gameObject.FindThenScript<UILabel>(path) is { } label) label.text = text;
    }
}
