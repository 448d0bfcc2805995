namespace Zomu.Client.Diystage;

/// <summary>
/// A stage entry of the stage editor's list: its name and a mark. One entry is marked at a time: the entry chosen
/// says so to the others, which drop their marks.
/// </summary>
public sealed class DIYStageSelectItem : Behaviour, IReleasable
{
    public UILabel? NameLabel;
    public GameObject? Selected;
    public DIYStageRecord? mData;
    public bool isSelected;
    private readonly Handler<int> _onSelect;
    private bool _bound;
    private bool _listening;

    public DIYStageSelectItem()
    {
        _onSelect = OnOtherSelected;
    }

    public override void Awake() => Bind();

    public void Bind()
    {
        if (_bound) return;
        _bound = true;
        NameLabel = gameObject.FindThenScript<UILabel>("NameLabel");
        if (NameLabel != null) NameLabel.text = Language.text("ui_diy_Unnamed");
        Selected = gameObject.FindCom("Selected");
        Selected?.SetActive(false);
        MyEventListener.Get(gameObject).onClick = _ => OnClick();
        MessageCenter.AddMessage(EMessage.DIYStage_StageEditPanel_Item_Select, _onSelect);
        _listening = true;
    }

    public void UpdateData(DIYStageRecord? stage)
    {
        Bind();
        mData = stage;
        if (NameLabel != null && stage != null) NameLabel.text = LabelTextUtil.Escape(stage.stageName);
    }

    /// <summary>Marks or unmarks the entry; an entry without a stage has nothing to mark.</summary>
    public bool IsSelected
    {
        get => isSelected;
        set
        {
            if (mData == null) return;
            isSelected = value;
            Selected?.SetActive(value);
        }
    }

    public void OnClick()
    {
        if (mData == null || isSelected) return;
        IsSelected = true;
        MessageCenter.PostMessage(EMessage.DIYStage_StageEditPanel_Item_Select, mData.stageId);
    }

    private void OnOtherSelected(int stageId)
    {
        if (mData == null || mData.stageId == stageId) return;
        isSelected = false;
        Selected?.SetActive(false);
    }

    public void Dispose()
    {
        if (!_listening) return;
        _listening = false;
        MessageCenter.RemoveMessage(EMessage.DIYStage_StageEditPanel_Item_Select, _onSelect);
    }

    public override void OnDestroy() => Dispose();
}
