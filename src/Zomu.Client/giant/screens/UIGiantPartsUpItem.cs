using System.Globalization;

namespace Zomu.Client.Giant;

/// <summary>One part row of the parts screen: the material's icon and name, the level, the stat now, and its badge.</summary>
public sealed class UIGiantPartsUpItem
{
    public const string LevelUpEffect = "FX_Giant_Lvup";

    public readonly GameObject go;
    public ItemCfg? Item;
    public GameObject? FX_LvUp;
    private readonly GameObject? _icon;
    private readonly UITexture? _image;
    private readonly UILabel? _name;
    private readonly UILabel? _level;
    private readonly UILabel? _value;
    private readonly GameObject? _mark;

    public UIGiantPartsUpItem(GameObject go)
    {
        this.go = go;
        _icon = go.FindCom("Icon");
        _image = go.FindThenScript<UITexture>("Icon/Image");
        _name = go.FindThenScript<UILabel>("Name");
        _level = go.FindThenScript<UILabel>("Level");
        _value = go.FindThenScript<UILabel>("Value");
        _mark = go.FindCom("Mark");
    }

    public void UpdateItem(GiantPartUpgrade part, bool badge)
    {
        ArgumentNullException.ThrowIfNull(part);
        Item = ItemCfgHelper.instance.GetItemCfg(part.MaterialItem);
        if (_image != null) _image.mainTexture = Item is { icon.Length: > 0 } ? AssetMgr.LoadIcon(Item.icon) : null;
        LabelText.SetText(_name, Item?.name ?? string.Empty);
        LabelText.SetText(_level, GiantScreenText.RowLevel(part.Level, part.PlayerLevel));
        LabelText.SetText(_value, part.Now.ToString(CultureInfo.InvariantCulture));
        _mark?.SetActive(badge);
    }

    /// <summary>A new copy of the level-up effect under the icon; the effect is loaded on the first level-up and kept.</summary>
    public void PlayLevelUp()
    {
        FX_LvUp ??= AssetMgr.LoadFx(LevelUpEffect);
        if (FX_LvUp == null || _icon == null)
        {
            OutLog.LogWarning("the part's level-up effect \"" + LevelUpEffect + "\" is missing; the level shows without it");
            return;
        }
        GridPartItem.MakeCellObject(FX_LvUp, _icon).name = LevelUpEffect;
    }

    public void Dispose()
    {
        if (_image != null) _image.mainTexture = null;
    }
}
