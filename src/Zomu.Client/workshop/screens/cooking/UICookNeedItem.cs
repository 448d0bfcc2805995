using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>
/// One ingredient slot of the cooking panel. A click empties a filled slot, or fills an empty one with the selected
/// goods; its label reads "x" and the units one cooking takes, red while the player holds fewer.
/// </summary>
public sealed class UICookNeedItem
{
    public const string Red = "[ff0000]";

    public readonly GameObject go;
    public readonly UICookingPanel par;
    public readonly UITexture? icon;
    public readonly UILabel? Num;
    public GoodsRecord? data;

    public UICookNeedItem(GameObject go, UICookingPanel par)
    {
        this.go = go;
        this.par = par;
        icon = go.FindThenScript<UITexture>("Texture");
        Num = go.FindThenScript<UILabel>("ItemNum");
        MyEventListener.Get(go).onClick = _ => OnClick();
    }

    public void OnClick()
    {
        if (data != null) UpdateItem();
        else if (par.BeforeCooking?.CurSelect?.goodsVo is { } goods) UpdateItem(goods);
        par.SetBtnType();
    }

    public void UpdateItem(GoodsRecord goods)
    {
        data = goods;
        var need = WorldRule.workshop_cook_needItemNum;
        if (icon != null) icon.mainTexture = ItemCfgHelper.instance.GetCfg(goods.baseId) is { } cfg ? AssetMgr.LoadIcon(cfg.icon) : null;
        SetNum(goods.goodsNum < need ? Red : string.Empty, need);
    }

    public void UpdateItem()
    {
        data = null;
        if (icon != null) icon.mainTexture = null;
        SetNum(Red, WorldRule.workshop_cook_needItemNum);
    }

    private void SetNum(string colour, int need)
    {
        if (Num != null) Num.text = string.Format(CultureInfo.InvariantCulture, "{0}x{1}", colour, need);
    }
}
