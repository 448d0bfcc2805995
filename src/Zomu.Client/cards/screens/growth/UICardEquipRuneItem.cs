namespace Zomu.Client.Cards;

/// <summary>A rune of the bag the slot may take; a touch makes it the chosen one.</summary>
public sealed class UICardEquipRuneItem
{
    public GoodsRecord? data;
    public GameObject go;
    public UITexture? icon;

    public UICardEquipRuneItem(GameObject go)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        icon = go.FindThenScript<UITexture>("Equip/JingnengIcon");
        if (go.FindCom("Equip") is { } equip) MyEventListener.Get(equip).onClick = _ => MessageCenter.PostMessage(EMessage.Card_RuneOnSelect, data);
    }

    public void UpdateItem(GoodsRecord goods)
    {
        go.SetActive(true);
        data = goods;
        var name = goods?.Cfg?.icon;
        if (icon != null) icon.mainTexture = string.IsNullOrEmpty(name) ? null : AssetMgr.LoadIcon(name);
    }
}
