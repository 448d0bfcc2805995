namespace Zomu.Client.Giant;

/// <summary>
/// The cooking panel: the cooking level with its success rate and experience, two ingredient slots, and one of three
/// views at a time: the preparation, the minigame and the result. Each return to the preparation empties the slots and
/// reads the level again, so what the server changed during a cooking shows only then.
/// </summary>
public sealed class UICookingPanel : BagSelectBase
{
    public const int RuleOpenDelay = 100;
    public const int RuleCloseDelay = 200;

    public UIEventListener.VoidDelegate? OnClose;
    public UICookNeedItem? item1;
    public UICookNeedItem? item2;
    public UICookInfoView? infoView;
    public UIBeforeCookingView? BeforeCooking;
    public UICookingView? Cooking;
    public UICookCompleteView? Complete;
    public UIBaseView? curView;
    public GameObject? Rule;
    public GameObject? RuleBtn;
    public GameObject? ClosedRuleBtn;
    public ParticleSystem? Item2Effect;
    public UILabel? SlotsTip;

    private readonly Handler _flipRule;

    public UICookingPanel()
    {
        _flipRule = FlipRule;
    }

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.Secondary, UIPanelBgMode.NotTransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        if (gameObject.FindCom("AddPart/Consume/Panel/PART_Item0") is { } first) item1 = new UICookNeedItem(first, this);
        if (gameObject.FindCom("AddPart/Consume/Panel/PART_Item1") is { } second)
        {
            item2 = new UICookNeedItem(second, this);
            using (ViewLookup.Quiet()) Item2Effect = second.GetComponentsInChildren<ParticleSystem>(true).FirstOrDefault();
        }
        SlotsTip = gameObject.FindThenScript<UILabel>("AddPart/Consume/SlotsTip");
        if (gameObject.FindCom("ProjectInfo") is { } info) infoView = new UICookInfoView(info);
        if (gameObject.FindCom("BeforCooking") is { } before) BeforeCooking = new UIBeforeCookingView(before, this);
        if (gameObject.FindCom("Cooking") is { } cooking) Cooking = new UICookingView(cooking);
        if (gameObject.FindCom("Complete") is { } complete) Complete = new UICookCompleteView(complete, this);
        BeforeCooking?.go.SetActive(false);
        Cooking?.go.SetActive(false);
        Complete?.go.SetActive(false);
        Rule = gameObject.FindCom("Rule");
        RuleBtn = gameObject.FindCom("RuleBtn");
        ClosedRuleBtn = gameObject.FindCom("Rule/ClosedBtn");
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
        if (RuleBtn != null) MyEventListener.Get(RuleBtn).onClick = _ => ToggleRule(false, RuleOpenDelay);
        if (ClosedRuleBtn != null) MyEventListener.Get(ClosedRuleBtn).onClick = _ => ToggleRule(true, RuleCloseDelay);
    }

    /// <summary>Hides the shown view and shows <paramref name="view"/>.</summary>
    public UIBaseView? CurView
    {
        get => curView;
        set
        {
            curView?.HideView();
            curView = value;
            curView?.UpdateView();
        }
    }

    public override void OnShowPanel()
    {
        BackCook();
        Item2Effect?.Play();
    }

    public override void OnHidePanel()
    {
        // a cooking left half-way must not report later, nor its turn block the next one
        Cooking?.StopCooking();
        TimerManager.instance.RemoveHandler(_flipRule);
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    public override void PanelWillDestroy()
    {
        Cooking?.StopCooking();
        TimerManager.instance.RemoveHandler(_flipRule);
    }

    public void BackCook()
    {
        infoView?.UpdateView();
        CurView = BeforeCooking;
        item1?.UpdateItem();
        item2?.UpdateItem();
        SetBtnType();
    }

    public void OnCook()
    {
        if (item1?.data == null || item2?.data == null) return;
        CurView = Cooking;
    }

    public void MakeFoodFinished(bool isSuccess, int item, int num)
    {
        CurView = Complete;
        Complete?.UpdateView(isSuccess, item, num);
    }

    /// <summary>Whether the slots allow a cooking: each of two items holds the units one cooking takes, one item used twice holds twice that.</summary>
    public static bool CanCook(GoodsRecord? first, GoodsRecord? second)
    {
        if (first == null || second == null) return false;
        var need = WorldRule.workshop_cook_needItemNum;
        return first.baseId != second.baseId
            ? first.goodsNum >= need && second.goodsNum >= need
            : first.goodsNum >= 2 * need;
    }

    public void SetBtnType()
    {
        var button = BeforeCooking?.CookBtn;
        if (CanCook(item1?.data, item2?.data)) ColorUtil.Colour(button);
        else ColorUtil.Gray(button, true);
        LabelText.SetText(SlotsTip, SlotsText(item1?.data, item2?.data));
    }

    /// <summary>
    /// The line under the slots: how an empty slot is filled (a slot takes nothing by itself: the ingredient is picked
    /// first), or, both filled, how one is emptied again.
    /// </summary>
    public static string SlotsText(GoodsRecord? first, GoodsRecord? second) =>
        first == null || second == null
            ? Language.textFilled("ui_workshop_slotsHow", WorldRule.workshop_cook_needItemNum)
            : Language.text("ui_workshop_slotsFull");

    private void ToggleRule(bool playEffect, int delay)
    {
        if (playEffect) Item2Effect?.Play();
        else Item2Effect?.Stop();
        TimerManager.instance.DoOnce(delay, _flipRule, true);
    }

    private void FlipRule() => Rule?.SetActive(!Rule.activeSelf);
}
