using Zomu.Client.UI.Framework;

namespace Zomu.Client.Session;

/// <summary>
/// The role creation screen: head icons to pick from, one button per story series, the name input with a
/// random draw, and the confirm. Every show draws a new series and name and selects the first icon.
/// </summary>
public sealed class UICreateRolePanel : UIBasePanel
{
    public const string CellPath = "UI_Login/PART_PlayerHead";

    /// <summary>The series and name draws; tests fix the seed.</summary>
    public static Random random = Random.Shared;

    public UIEventListener.VoidDelegate? OnCreate;
    public UIEventListener.VoidDelegate? OnRandom;
    public int scriptId;
    public UIGroup? scriptGroup;
    public readonly List<GameObject> SelectBtn = new();
    public UIGrid? itemGrid;
    public readonly List<UICreateRoleHeadItem> itemList = new();
    public GameObject? PART_PlayerHead;
    public UIInput? NameInput;
    public List<RandomNameCfg>? nameRandom;

    private UICreateRoleHeadItem? _onSelect;
    private GameObject? _confirmBtn;
    private GameObject? _randomBtn;

    /// <summary>The selected head icon; choosing another first unselects the old one.</summary>
    public UICreateRoleHeadItem? onSelect
    {
        get => _onSelect;
        set
        {
            if (_onSelect == value) return;
            var old = _onSelect;
            _onSelect = value;
            if (old != null) old.IsSelect = false;
        }
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        itemGrid = gameObject.FindThenScript<UIGrid>("ImagePanel/Grid");
        NameInput = gameObject.FindThenScript<UIInput>("Anchor_Center/Down/Input");
        for (var i = 1; i <= PlayCfgHelper.instance.CfgCount; i++)
        {
            var btn = gameObject.FindCom("SelectSeries/SelectBtn_" + i);
            if (btn != null) SelectBtn.Add(btn);
            else EngineLog.Error("role creation: the view has no series button \"SelectSeries/SelectBtn_" + i + "\"");
        }
        scriptGroup = new UIGroup(SelectBtn, OnScriptGroupChange, null);
        _confirmBtn = gameObject.FindCom("Anchor_Center/Down/ConfirmBtn");
        _randomBtn = gameObject.FindCom("Anchor_Center/Down/RandomBtn");
    }

    public override void AddDelegate()
    {
        if (_confirmBtn != null) MyEventListener.Get(_confirmBtn).onClick = go => OnCreate?.Invoke(go);
        if (_randomBtn != null) MyEventListener.Get(_randomBtn).onClick = go => OnRandom?.Invoke(go);
    }

    public override void OnShowPanel()
    {
        var rows = HeadIconCfgHelper.instance.GetAllCfg();
        PART_PlayerHead ??= AssetMgr.LoadUIPrefab(CellPath);
        if (PART_PlayerHead == null) EngineLog.Error("role creation: no head icon view at \"" + CellPath + "\"");
        while (itemList.Count < rows.Count && PART_PlayerHead != null && itemGrid != null)
        {
            var go = GameUtil.AddChild(itemGrid.gameObject, PART_PlayerHead);
            go.name = "Head_" + itemList.Count;
            itemList.Add(new UICreateRoleHeadItem(go, this));
        }
        for (var i = 0; i < rows.Count && i < itemList.Count; i++) itemList[i].UpdateItem(rows[i]);
        if (SelectBtn.Count > 0) scriptGroup?.Change(random.Next(SelectBtn.Count));
        RandomName();
        itemGrid?.Reposition();
        if (itemList.Count > 0) itemList[0].IsSelect = true;
    }

    public override void PanelWillDestroy()
    {
        foreach (var item in itemList) item.Dispose();
    }

    /// <summary>The series button at <paramref name="index"/> stands for the story line keyed index + 1.</summary>
    public void OnScriptGroupChange(int index) => scriptId = PlayCfgHelper.instance.GetCfg(index + 1)?.id ?? 0;

    /// <summary>Fills the name input with a random name of the player's language; unchanged without one.</summary>
    public void RandomName()
    {
        nameRandom ??= RandomNameCfgHelper.instance.GetByLanguage();
        var name = UICreateRoleUtil.RandomName(nameRandom.ConvertAll(r => (r.firstName, r.secondName)), random);
        if (name != null && NameInput != null) NameInput.value = name;
    }
}
