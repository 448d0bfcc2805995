using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The new player's seven-day screen: the login days, the novice tasks, the new-player top-up and the discount
/// offers, one tab each. A tab press only asks for the tab's data; the data's arrival selects the tab, so a refused
/// or lost request leaves the shown tab as it was.
/// </summary>
public sealed class SevenDayPanel : UIBasePanel
{
    public GameObject? tempPar;
    public UIGrid? BtnGrid;
    public readonly List<GameObject> BtnList = new();
    public readonly List<GameObject?> marks = new();
    /// <summary>The tab labels (the engine's object name owns the plain word).</summary>
    public readonly List<UILabel?> nameLabels = new();
    public readonly List<UITexture> icon = new();
    public UIGroup? TapBtnGroup;
    public UISevenSignView? sevenSignView;
    public UIWelfareNoviceView? noviceView;
    public UINewTopup? NewTopup;
    public UISevenDayDiscountView? SevenDayDiscount;
    public GameObject? CloseBtn;
    public SevenDayTab Type;
    public int OntClickNum;
    private SevenDayBaseView? _curView;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public SevenDayBaseView? CurView
    {
        get => _curView;
        set
        {
            _curView?.HideView();
            _curView = value;
            _curView?.UpdateView();
        }
    }

    public override void InitData(PanelData? data)
    {
        if (data?.data is SevenDayTab asked) Type = asked;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        tempPar = gameObject.FindCom("TapBtnPanel/Grid");
        BtnGrid = tempPar?.GetComponent<UIGrid>();
        for (var i = 1; tempPar != null && i <= tempPar.transform.childCount; i++)
        {
            if (tempPar.FindCom("Btn" + i.ToString(CultureInfo.InvariantCulture)) is not { } button) continue;
            BtnList.Add(button);
            marks.Add(button.FindCom("Mark"));
            nameLabels.Add(button.FindThenScript<UILabel>("Label"));
        }
        TapBtnGroup = new UIGroup(BtnList, OnTapChange, OnTapClick);
        sevenSignView = new UISevenSignView(gameObject.FindCom("TopContent/7Sign"), this);
        noviceView = new UIWelfareNoviceView(gameObject.FindCom("TopContent/NoviceWelfare"), this);
        NewTopup = new UINewTopup(gameObject.FindCom("TopContent/7NewTopup"), this);
        SevenDayDiscount = new UISevenDayDiscountView(gameObject.FindCom("TopContent/7DayBuy"), this);
        foreach (var view in Views) view.HideView();
        CloseBtn = gameObject.FindCom("Closed");
    }

    private IEnumerable<SevenDayBaseView> Views => new SevenDayBaseView?[] { sevenSignView, noviceView, NewTopup, SevenDayDiscount }.OfType<SevenDayBaseView>();

    public override void AddDelegate()
    {
        base.AddDelegate();
        if (CloseBtn != null) MyEventListener.Get(CloseBtn).onClick = HidePanel;
    }

    public override void OnShowPanel()
    {
        foreach (var mark in marks) mark?.SetActive(false);
        RedPointManager.instance.NewPlayerCheck();
        InitBtn();
        TapBtnGroup?.Change((int)Type);
        OnTapClick((int)Type);
    }

    /// <summary>The tab labels from the tab rows; a missing row stops the labelling there.</summary>
    public void InitBtn()
    {
        for (var i = 0; i < BtnList.Count; i++)
        {
            if (SevenDayDataMgr.GetConfig(i) is not { } row)
            {
                OutLog.Log("新手界面按钮数据为空" + (i + 1).ToString(CultureInfo.InvariantCulture));
                return;
            }
            if (nameLabels[i] is { } label) label.text = row.Name;
        }
        BtnGrid?.Reposition();
    }

    /// <summary>A press asks for the tab's data and never selects the tab itself: the data's arrival does.</summary>
    public bool OnTapClick(int index)
    {
        OntClickNum = index;
        switch ((SevenDayTab)index)
        {
            case SevenDayTab.SevenSign:
                UIOperationsRequest.GetSevenDayActivty();
                break;
            case SevenDayTab.NewTask:
                UITaskRequest.GetTaskList(TaskType.NoviceWelfare, true);
                break;
            case SevenDayTab.NewTopup:
                UIWelfareRequest.GetNewPlayerChong();
                break;
            case SevenDayTab.SevenDayDiscount:
                UIOperationsRequest.GetSevenDiscountInfo();
                break;
        }
        return false;
    }

    public void OnTapChange(int index)
    {
        Type = (SevenDayTab)index;
        CurView = (SevenDayTab)index switch
        {
            SevenDayTab.SevenSign => sevenSignView,
            SevenDayTab.NewTask => noviceView,
            SevenDayTab.NewTopup => NewTopup,
            SevenDayTab.SevenDayDiscount => SevenDayDiscount,
            _ => null,
        };
    }

    /// <summary>Selects a tab from code, as a reply's arrival does.</summary>
    public void RefreshPanel(int index)
    {
        if (index < 0 || index >= BtnList.Count)
        {
            OutLog.LogError("the seven-day screen has no tab " + index.ToString(CultureInfo.InvariantCulture) + " to select", Environment.StackTrace);
            return;
        }
        TapBtnGroup?.Change(index);
    }

    /// <summary>The novice list came: its tab is selected when it was pressed, or hidden when the server has no novice tasks.</summary>
    public void OnGetNovice()
    {
        if (OntClickNum != (int)SevenDayTab.NewTask) return;
        if (UITaskDataMgr.instance[TaskType.NoviceWelfare].Count > 0)
        {
            RefreshPanel((int)SevenDayTab.NewTask);
            return;
        }
        if (BtnList.Count <= 1) return;
        BtnList[1].SetActive(false);
        BtnGrid?.Reposition();
    }

    public void RefreshSevenDayDisCount()
    {
        if (CurView == SevenDayDiscount) SevenDayDiscount?.Refresh();
    }

    /// <summary>A task changed: its row or, for the day's total task, the day's box redraws.</summary>
    public void OnGetReward(int taskID)
    {
        if (noviceView == null) return;
        noviceView.UpdateTask(taskID);
        if (noviceView.nowTotal?.taskId == taskID) noviceView.UpdateJindu();
    }

    public void SetMark(SevenDayTab tab, bool on)
    {
        if ((int)tab < marks.Count) marks[(int)tab]?.SetActive(on);
    }

    /// <summary>The close button: only this way of leaving lets the monthly sign-in follow.</summary>
    public void HidePanel(GameObject? go)
    {
        Hide();
        PanelUtils.instance.JumpPanel(PanelUtil.NewSingIn);
    }

    public override void OnHidePanel()
    {
        CurView = null;
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy() => sevenSignView?.SevenDayGrid?.Release();
}
