using System.Globalization;
using Zomu.Client.Resources.Assets;

namespace Zomu.Client.Giant;

/// <summary>
/// The giant hub: the player's giants side by side as models, and for the picked one its pilots, the rate of each
/// pilot slot, the stats each side feeds, its skills and whether a part can be upgraded. In a fight mode it also
/// shows the fight section. The models are made once, from the giant list the panel was built with.
/// </summary>
public sealed class UIGiantPanel : UIBasePanel
{
    public const string AnchorPath = "TargetPanel/ThreeGiant/Giant";
    public const string ModelFolder = "SpriteHero/";
    public const string ModelAnimation = "shenti";
    public const float ModelScale = 0.7f;

    /// <summary>The tint of the giants not picked, on every sprite and texture of their models.</summary>
    public const float GreyTint = 0.5019608f;

    public UIEventListener.VoidDelegate? OnParts;
    public UIEventListener.VoidDelegate? OnMainBtn;
    public UIEventListener.VoidDelegate? OnCopilotBtn;
    public UIEventListener.VoidDelegate? OnFightBtn;
    public UIEventListener.VoidDelegate? OnSkillBtn;
    public UIEventListener.VoidDelegate? OnBuyTimesBtn;

    /// <summary>An info button of a giant anchor, with the table row of the giant it stands for.</summary>
    public Action<int>? OnInfoBtn;

    public UIGiantModuleView? ModuleView;
    public UIGiantThreeView? ThreeView;
    public readonly List<GameObject> Giant = new();
    public UIGroup? giantGroup;
    public UILabel? title;
    public GameObject? partsMark;

    public bool isGiant;
    public int LestTime;
    public int consumenumber;
    public int buyTimes;

    private readonly List<GameObject> _anchors = new();
    private readonly Dictionary<UIWidget, Color> _modelColours = new();

    public override void InitPanelProperty() =>
        m_PanelProperty = new UIPanelProperty(UIPanelType.First, UIPanelBgMode.IndistinctBg_NotEvent);

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        title = gameObject.FindThenScript<UILabel>("Title");
        if (gameObject.FindCom("InterfaceModule") is { } module) ModuleView = new UIGiantModuleView(module);
        ThreeView = new UIGiantThreeView(gameObject);
        partsMark = gameObject.FindCom("GiantPanel/PartsUpgrade/Mark");
        for (var n = 1; n <= 3; n++)
        {
            if (gameObject.FindCom(AnchorPath + n.ToString(CultureInfo.InvariantCulture)) is { } anchor) _anchors.Add(anchor);
        }
        MakeModels();
        giantGroup = new UIGroup(Giant, OnGiantChange, null);
        if (Giant.Count > 0) giantGroup.Change(0);
    }

    public override void AddDelegate()
    {
        Bind("GiantPanel/MainDriver/SetBtn", go => OnMainBtn?.Invoke(go));
        Bind("GiantPanel/CopilotDriver/SetBtn", go => OnCopilotBtn?.Invoke(go));
        Bind("GiantPanel/PartsUpgrade", go => OnParts?.Invoke(go));
        Bind("GiantPanel/Skills/SelectSkills", go => OnSkillBtn?.Invoke(go));
        if (ModuleView?.FightBtn is { } fight) MyEventListener.Get(fight).onClick = go => OnFightBtn?.Invoke(go);
        if (ModuleView?.BuyTimes is { } buy) MyEventListener.Get(buy).onClick = go => OnBuyTimesBtn?.Invoke(go);
        for (var n = 0; n < _anchors.Count; n++)
        {
            var row = n + 1;
            if (_anchors[n].FindCom("InforBtn") is { } info) MyEventListener.Get(info).onClick = _ => OnInfoBtn?.Invoke(row);
        }
    }

    /// <summary>The first panel argument says whether the hub fights; the second is then the allowance it shows.</summary>
    public override void InitData(PanelData? data)
    {
        isGiant = data?.data is true;
        if (!isGiant) return;
        if (data?.data2 is not GiantModuleInfo info)
        {
            OutLog.LogWarning("the giant hub opened to fight without a fight allowance; it shows none");
            info = new GiantModuleInfo();
        }
        consumenumber = info.Consumenumber;
        LestTime = info.FreeTimes;
        buyTimes = info.BuyTimes;
        ModuleView?.UpdateData(info, UIGiantDataMgr.instance.giantEBattleType == GiantEBattleType.WorldBoss);
    }

    public override void OnShowPanel() => RefreshData();

    public override void OnHidePanel()
    {
        ThreeView?.Dispose();
        base.OnHidePanel();
        AssetMgr.instance.ReleaseUnusedAsset();
    }

    /// <summary>Everything again from the cache: the picked giant, the model colours, the fight section and the badge.</summary>
    public void RefreshData()
    {
        OnGiantChange(giantGroup?.value ?? 0);
        ModuleView?.go.SetActive(isGiant);
        RefreshBadge();
    }

    public void RefreshBadge() =>
        partsMark?.SetActive(UIGiantDataMgr.instance.CurrentGiant is { } giant && RedPointManager.instance.GetGiantPartUpRed(giant.id));

    public void ShowFightTimes()
    {
        LestTime = UIGiantDataMgr.instance.worldBossList?.freeBossCount ?? LestTime;
        ModuleView?.ShowTimes(LestTime);
    }

    /// <summary>Giant <paramref name="index"/> of the list becomes the current one, and the details show it.</summary>
    public void OnGiantChange(int index)
    {
        var data = UIGiantDataMgr.instance;
        data.SetCurrentGiant(index);
        var giant = data.CurrentGiant;
        LabelText.SetText(title, giant?.Cfg?.Name ?? string.Empty);
        ThreeView?.UpdateData(giant);
        for (var i = 0; i < Giant.Count; i++) Tint(Giant[i], i == index);
        RefreshBadge();
    }

    /// <summary>Whether the model of giant <paramref name="index"/> shows in its own colours (the picked one) rather than greyed.</summary>
    public bool IsLit(int index) =>
        index >= 0 && index < Giant.Count && Giant[index].GetComponentsInChildren<UIWidget>(true).Where(w => _modelColours.ContainsKey(w)).All(w => w.color == _modelColours[w]);

    private void MakeModels()
    {
        var giants = UIGiantDataMgr.instance.GiantVoList ?? [];
        if (giants.Count > _anchors.Count)
            OutLog.LogWarning($"the giant hub stands {_anchors.Count} giants; the {giants.Count - _anchors.Count} past them are not shown");
        for (var i = 0; i < giants.Count && i < _anchors.Count; i++)
        {
            var cfg = giants[i].Cfg;
            var template = cfg is { prefabIcon.Length: > 0 } ? AssetMgr.LoadUIPrefab(ModelFolder + cfg.prefabIcon) : null;
            if (template == null)
            {
                OutLog.LogWarning($"giant {giants[i].id}: no model \"{ModelFolder}{cfg?.prefabIcon}\"; its place stays empty");
            }
            var model = template != null ? GridPartItem.MakeCellObject(template, _anchors[i]) : EmptyModel(_anchors[i]);
            model.name = "Giant" + (i + 1).ToString(CultureInfo.InvariantCulture);
            model.transform.localScale = new System.Numerics.Vector3(ModelScale, ModelScale, ModelScale);
            foreach (var widget in model.GetComponentsInChildren<UIWidget>(true))
            {
                if (widget is UISprite or UITexture) _modelColours[widget] = widget.color;
            }
            Giant.Add(model);
        }
    }

    /// <summary>An empty place for a giant without a model, so the places still follow the giant list.</summary>
    private static GameObject EmptyModel(GameObject anchor)
    {
        var model = new GameObject("Giant");
        model.transform.SetParent(anchor.transform, false);
        new GameObject("Selected").transform.SetParent(model.transform, false);
        return model;
    }

    private void Tint(GameObject model, bool lit)
    {
        foreach (var widget in model.GetComponentsInChildren<UIWidget>(true))
        {
            if (!_modelColours.TryGetValue(widget, out var own)) continue;
            widget.color = lit ? own : new Color(own.r * GreyTint, own.g * GreyTint, own.b * GreyTint, own.a);
        }
        using (ViewLookup.Quiet())
        {
            if (model.FindCom(ModelAnimation)?.GetComponent<Animator>() is { } animator) animator.enabled = lit;
        }
    }

    private void Bind(string path, UIEventListener.VoidDelegate click)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }
}
