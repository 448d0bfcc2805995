namespace Zomu.Client.Diystage;

/// <summary>
/// The plot editor's card list with its source and side tabs, placed on the picker's tab part by the view. Unlike the
/// card editor's picker it lists nothing until the player chooses a side, and then picks the first card once.
/// </summary>
public class DIYStagePlotSelectCard : Behaviour
{
    public bool IsOne;
    public UILoopGrid<EditPartBuildCard>? bagGrid;
    public UIGroup? BuildTapBtnGroup;
    public UIGroup? BTTapBtnGroup;
    public EditDiyTabType BuildTapNum = EditDiyTabType.None;
    public EditSideType BtType = EditSideType.None;
    public bool isInit;

    // the pick's entry is not needed: the list is read again from the card data
    private readonly Handler<GetEditCardItem> _onPicked;
    private readonly Handler _chooseFirst;

    public DIYStagePlotSelectCard()
    {
        _onPicked = _ => UpDiyData();
        _chooseFirst = ChooseFirst;
    }

    public override void OnEnable()
    {
        MessageCenter.AddMessage(EMessage.EditCard_PitchOnCard, _onPicked);
        UIDiyStageRequest.GetDiyMondel();
        Init();
    }

    public override void OnDisable()
    {
        MessageCenter.RemoveMessage(EMessage.EditCard_PitchOnCard, _onPicked);
        TimerManager.instance.RemoveHandler(_chooseFirst);
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.EditCard_PitchOnCard, _onPicked);
        TimerManager.instance.RemoveHandler(_chooseFirst);
        EditCardDataMgr.instance.ClearBuildCard();
        bagGrid?.Dispose();
        bagGrid = null;
    }

    public void Init()
    {
        if (isInit) return;
        isInit = true;
        var go = gameObject;
        BuildTapBtnGroup = new UIGroup(EditCardTabSelectPart.Buttons(go, "BuildTap_Template"), OnBuildChange, null);
        BTTapBtnGroup = new UIGroup(EditCardTabSelectPart.Buttons(go.FindCom("ChildGrid"), "BT_CardInfo"), OnBTChange, null);
        if (go.FindCom("Panel/Grid") is { } grid && go.FindThenScript<UIScrollView>("Panel") is { } scroll)
            bagGrid = new UILoopGrid<EditPartBuildCard>(grid, EditCardTabSelectPart.CellView, scroll, null);
        if (BuildTapBtnGroup.groups?.Count > 0) BuildTapBtnGroup.Change((int)EditDiyTabType.ThreeD);
        bagGrid?.ResetPosition();
    }

    public void OnBuildChange(int index)
    {
        BuildTapNum = (EditDiyTabType)index;
        if (BtType != EditSideType.None) ResetData(true);
        else IsOne = true;
    }

    public void OnBTChange(int index)
    {
        BtType = (EditSideType)index;
        ResetData(true);
    }

    /// <summary>Back to the top of the list, as when the picker is opened again.</summary>
    public void ResetOne() => ResetData(true);

    /// <summary>A pick among the player's own characters may follow a save that changed the list: it is read again where it stands.</summary>
    public void UpDiyData()
    {
        if (BuildTapNum == EditDiyTabType.My) ResetData(false);
    }

    public void ResetData(bool resetTop)
    {
        if (BuildTapNum == EditDiyTabType.None || BtType == EditSideType.None || !gameObject.activeInHierarchy) return;
        var entries = EditCardDataMgr.instance.GetDiyCardList(BuildTapNum, BtType)?.ItemList ?? new List<GetEditCardItem>();
        bagGrid?.UpdateList(entries.ConvertAll(e => (object?)e), resetTop);
        // the cells are laid out a frame or two after the fill
        if (IsOne) TimerManager.instance.DoFrameOnce(EditCardTabSelectPart.ChooseFirstAfterFrames, _chooseFirst);
    }

    private void ChooseFirst()
    {
        if (bagGrid is { infoCount: > 0 } grid && grid.itemDic.TryGetValue(0, out var first)) first.XuanZhong();
        IsOne = false;
    }
}
