namespace Zomu.Client.Items;

/// <summary>The chosen piece of the equipment bag: its name, its fixed attributes with their gains, and a text below.</summary>
public sealed class UIEquipAttributeView
{
    public readonly GameObject view;
    public readonly UILabel? Name;
    public readonly List<UIAttributeItem> Attributes = new();
    public readonly UILabel? Text;

    public UIEquipAttributeView(GameObject view)
    {
        this.view = view;
        Name = view.FindThenScript<UILabel>("Name");
        Text = view.FindThenScript<UILabel>("Text");
        for (var i = 0; i < 2; i++)
        {
            if (view.FindCom("Attribute" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } cell) Attributes.Add(new UIAttributeItem(cell));
        }
    }

    /// <summary>
    /// A piece's name and fixed attributes (gains per level), and its enchant text in enchant mode, its up-star
    /// rewards otherwise; none shows the empty view.
    /// </summary>
    public void UpdateData(Equipment? piece, bool isEnchant)
    {
        if (piece == null)
        {
            LabelText.SetText(Name, Language.text("ui_card_ChangeEquip_NotSelect"));
            foreach (var cell in Attributes) cell.UpdateData(null, true);
            LabelText.SetText(Text, string.Empty);
            return;
        }
        LabelText.SetText(Name, piece.EquipCfg?.name ?? string.Empty);
        var fixedLines = piece.FixedAttributeValues;
        for (var i = 0; i < Attributes.Count; i++)
        {
            // a piece with fewer fixed attributes than cells leaves the rest empty
            if (i < fixedLines.Count) Attributes[i].UpdateData(fixedLines[i], true);
            else Attributes[i].UpdateData(null, true);
        }
        LabelText.SetText(Text, isEnchant
            ? piece.EnchantAttributesString + "\n" + EnchantCfgHelper.instance.GetEnchantBuffString(piece.EnchantTypeID, piece)
            : EquipStarUpCfgHelper.instance.GetEquipUpStarString(piece.equipId, piece.star));
    }
}
