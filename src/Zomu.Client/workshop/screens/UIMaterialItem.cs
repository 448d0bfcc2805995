/*
 * Draws one cell of the raw material grid and reports clicks on it. OnBindItemElements looks up
 * the child widgets and wires the click, and UpdateItem fills them from the record the cell is
 * given. A click only posts the item id; the panel's Select receives it and sets IsSelected on the
 * cells, so the highlight follows the panel's pick.
 */
namespace Zomu.Client.Giant;

/// <summary>One raw material of the material panel: its icon, name, count and the time one batch takes.</summary>
public sealed class UIMaterialItem : GridPartItem
{
    public GoodsRecord? vo;
    public UILabel? name;
    public UILabel? num;
    public UILabel? time;
    public UITexture? icon;
    public GameObject? selected;
    public ProductionCfg? proCfg;
    private bool isSelecd;

    public bool IsSelected
    {
        get => isSelecd;
        set
        {
            isSelecd = value;
            selected?.SetActive(value);
        }
    }

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        name = go.FindThenScript<UILabel>("ItemName");
        num = go.FindThenScript<UILabel>("NumLabel");
        time = go.FindThenScript<UILabel>("ItemTime");
        icon = go.FindThenScript<UITexture>("Icon");
        selected = go.FindCom("Select");
        MyEventListener.Get(go).onClick = _ =>
        {
            // Reads vo when the click comes, not when it is wired, so a cell given another record
            // posts the new id; an empty cell posts nothing.
            if (vo != null) MessageCenter.PostMessage(EMessage.Selected_Material, vo.baseId);
        };
    }

    public override void UpdateItem(object? itemData)
    {
        vo = itemData as GoodsRecord;
        // A refilled cell drops its highlight, whichever record it gets; the panel's Select turns
        // it on again.
        IsSelected = false;
        // named by place, so a script or the guide can find the n-th material
        if (gameObject != null) gameObject.name = "PART_Material" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (vo == null) return;
        var cfg = ItemCfgHelper.instance.GetCfg(vo.baseId);
        LabelText.SetText(name, cfg == null ? string.Empty : Language.text(cfg._name));
        LabelText.SetText(num, vo.goodsNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        proCfg = ProductionCfgHelper.instance.GeyByMaterialID(vo.baseId);
        if (proCfg == null)
        {
            OutLog.LogError("ProductionCfg Is Null,ID" + vo.baseId, Environment.StackTrace);
            return;
        }
        LabelText.SetText(time, TimerUtils.toTimeString(proCfg.productionTime));
        // A missing row or icon name clears the texture, so a reused cell does not keep the
        // previous material's picture.
        if (icon != null) icon.mainTexture = string.IsNullOrEmpty(cfg?.icon) ? null : AssetMgr.LoadIcon(cfg.icon);
    }
}
