namespace Zomu.Client.Items;

/// <summary>One attribute line: its icon, name and number, and where the layout has one, the gain per level or star.</summary>
public sealed class UIAttributeItem
{
    public readonly GameObject go;
    public readonly UISprite? Icon;
    public readonly UILabel? Name;
    public readonly UILabel? Num;
    public readonly UILabel? Add;

    public UIAttributeItem(GameObject view)
    {
        go = view;
        Icon = view.FindThenScript<UISprite>("Icon");
        Name = view.FindThenScript<UILabel>("Name");
        Num = view.FindThenScript<UILabel>("Num");
        using (ViewLookup.Quiet()) Add = view.FindThenScript<UILabel>("Add");
    }

    /// <summary>
    /// A stat line with its number and its gain (per level with <paramref name="isUpLv"/>, per star otherwise), shown
    /// only above 0; a buff line with the buff's icon and name; none the empty line.
    /// </summary>
    public void UpdateData(AttributeValue? data, bool isUpLv) => Show(data, isUpLv, false);

    /// <summary>As <see cref="UpdateData"/>, the number in the form of its enchant cap row.</summary>
    public void EnchantmentUpdateData(AttributeValue? data, bool isUpLv) => Show(data, isUpLv, true);

    public void OnReset()
    {
        SetIcon(EquipUtil.GetAttributeSpriteName((int)EEquipAttribute.HP));
        LabelText.SetText(Name, string.Empty);
        LabelText.SetText(Num, string.Empty);
        LabelText.SetText(Add, string.Empty);
    }

    public void Hide() => go.SetActive(false);

    private void Show(AttributeValue? data, bool isUpLv, bool enchant)
    {
        go.SetActive(true);
        if (data == null)
        {
            SetIcon(EquipUtil.GetAttributeSpriteName((int)EEquipAttribute.HP));
            LabelText.SetText(Name, Language.text("ui_equip_Attribute"));
            LabelText.SetText(Num, "0");
            Add?.gameObject.SetActive(false);
            return;
        }
        if (data.AttributeID != EEquipAttribute.None)
        {
            SetIcon(EquipUtil.GetAttributeSpriteName((int)data.AttributeID));
            LabelText.SetText(Name, EquipUtil.GetAttributeName((int)data.AttributeID));
            LabelText.SetText(Num, enchant ? EquipUtil.EnchantValueString(data) : data.ValueString);
            if (Add == null) return;
            var gain = isUpLv ? data.lv_p : data.star_p;
            Add.text = "+" + EquipUtil.Number(gain);
            Add.gameObject.SetActive(gain > 0);
            return;
        }
        if (data.buffID == 0) return;
        SetIcon(BuffCfgHelper.instance.GetCfg(data.buffID)?.icon ?? string.Empty);
        LabelText.SetText(Name, Language.text("ui_equip_buffTitle"));
        LabelText.SetText(Num, EquipUtil.GetBuffName(data.buffID));
        LabelText.SetText(Add, string.Empty);
    }

    private void SetIcon(string sprite)
    {
        if (Icon != null) Icon.spriteName = sprite;
    }
}
