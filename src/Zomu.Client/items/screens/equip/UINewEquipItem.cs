using System.Globalization;

namespace Zomu.Client.Items;

/// <summary>
/// One equipment of the making catalogue: name, icon, quality, slot frame, how many the player owns and a prompt
/// when the bag holds its recipe's materials. A click opens the making screen for it.
/// </summary>
public sealed class UINewEquipItem : GridPartItem, IReleasable
{
    public const string GuideName = "Guide_Equip_MadeItem";

    public EquipCfg? data;
    private UILabel? _name;
    private UITexture? _icon;
    private UISprite? _frame;
    private UISprite? _quality;
    private UISprite? _background;
    private GameObject? _glow;
    private UILabel? _count;
    private GameObject? _prompt;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        // the guide points at the cells by their place in the grid
        go.name = GuideName + (go.transform.parent == null ? 0 : go.transform.parent.childCount - 1).ToString(CultureInfo.InvariantCulture);
        _name = go.FindThenScript<UILabel>("Name");
        _icon = go.FindThenScript<UITexture>("Icon");
        _frame = go.FindThenScript<UISprite>("Frame");
        _background = go.FindThenScript<UISprite>("Background");
        _count = go.FindThenScript<UILabel>("Count");
        _prompt = go.FindCom("Prompt");
        using (ViewLookup.Quiet())
        {
            _quality = go.FindThenScript<UISprite>("Quality");
            _glow = go.FindCom("Glow");
        }
        MyEventListener.Get(go).onClick = _ =>
        {
            if (data != null) MessageCenter.PostMessage(EMessage.Open_View, EPanelID.MadeEquipment, new PanelData(data));
        };
    }

    public override void UpdateItem(object? itemData)
    {
        if (itemData is EquipCfg row) UpdateData(row);
        else gameObject?.SetActive(false);
    }

    public void UpdateData(EquipCfg row)
    {
        data = row;
        var quality = ((int)row.quality).ToString(CultureInfo.InvariantCulture);
        if (_name != null) _name.text = row.name;
        if (_icon != null) _icon.mainTexture = row.icon.Length == 0 ? null : AssetMgr.LoadIcon(row.icon);
        if (_frame != null) _frame.spriteName = UIBaseEquipItem.QualityFrame + quality;
        if (_quality != null) _quality.spriteName = "CardQua" + quality;
        if (_background != null) _background.spriteName = EquipUtil.GetEquipBackground((int)row.slot);
        _glow?.SetActive((int)row.quality > UIEquipItem.GlowQuality);
        RefreshData();
    }

    /// <summary>The owned count and the prompt, for a shown cell.</summary>
    public void RefreshData()
    {
        if (data == null || gameObject == null || !gameObject.activeSelf) return;
        if (_count != null) _count.text = Language.text("ui_equip_haveNum", UIEquipDataMgr.instance.GetItemCount(data.id));
        CheckRedPoint();
    }

    /// <summary>The prompt shows when the bag holds every material; a recipe without materials counts as held, a missing recipe as not.</summary>
    public void CheckRedPoint()
    {
        if (data == null) return;
        var recipe = CraftEquipCfgHelper.instance.GetCfg(data.id);
        _prompt?.SetActive(recipe != null && recipe.NeedItems.TrueForAll(m => UIBagDataMgr.instance.GetItemNum(m.item) >= m.num));
    }

    public void Dispose()
    {
        if (_icon != null) _icon.mainTexture = null;
    }
}
