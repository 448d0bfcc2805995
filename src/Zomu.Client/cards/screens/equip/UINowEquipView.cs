/*
 * Shows one piece of equipment, or a prompt when none is selected. The constructor finds the
 * labels by path and writes the two headings, which do not change afterwards; UpdateData then
 * rewrites the rest for each piece it is given. A label the prefab lacks stays null and is
 * skipped, so the remaining ones still fill.
 */
using System.Globalization;
using System.Text;

namespace Zomu.Client.Cards;

/// <summary>The change screen's selected piece: its cell, name, base attributes and what its stars add.</summary>
public sealed class UINowEquipView : IReleasable
{
    public readonly UIEquipItem? nowEquip;
    public readonly UILabel? EquipName;
    public readonly UILabel? FixedAttribute;
    public readonly UILabel? AddAttributes;
    public readonly UILabel? StarUpAttribute;
    public readonly UILabel? BaseAttribute;

    public UINowEquipView(GameObject go)
    {
        if (go.FindCom("PART_Equip") is { } cell) nowEquip = new UIEquipItem(cell);
        EquipName = go.FindThenScript<UILabel>("NowEquipInfor/EquipName");
        FixedAttribute = go.FindThenScript<UILabel>("NowEquipInfor/FixedAttribute/Label");
        AddAttributes = go.FindThenScript<UILabel>("NowEquipInfor/AddAttributes/Label");
        StarUpAttribute = go.FindThenScript<UILabel>("NowEquipInfor/dsfe");
        // This label sits on the parent object of the one in FixedAttribute: here goes the
        // heading, there the attribute lines.
        BaseAttribute = go.FindThenScript<UILabel>("NowEquipInfor/FixedAttribute");
        if (StarUpAttribute != null) StarUpAttribute.text = Language.text("ui_card_e_shengxing");
        if (BaseAttribute != null) BaseAttribute.text = Language.text("ui_card_e_jichu");
    }

    public void UpdateData(Equipment? piece)
    {
        // Runs before the null check so that the cell is also told when nothing is selected.
        nowEquip?.UpdateData(piece);
        if (piece == null)
        {
            if (EquipName != null) EquipName.text = Language.text("ui_card_ChangeEquip_NotSelect");
            if (FixedAttribute != null) FixedAttribute.text = string.Empty;
            if (AddAttributes != null) AddAttributes.text = string.Empty;
            return;
        }
        // A piece without a configuration row gets a blank name, while its attributes are still
        // listed.
        if (EquipName != null) EquipName.text = piece.EquipCfg?.name ?? string.Empty;
        if (FixedAttribute != null)
        {
            var lines = new StringBuilder();
            foreach (var value in piece.FixedAttributeValues)
            {
                // One line per attribute: a name \"Attack\" with the value string \"120\" gives
                // \"Attack+120\" and a line break, the last line included. A piece with no fixed
                // attributes leaves the label empty.
                lines.Append(CultureInfo.InvariantCulture, $"{EquipUtil.GetAttributeName((int)value.AttributeID)}+{value.ValueString}\r\n");
            }
            FixedAttribute.text = lines.ToString();
        }
        if (AddAttributes != null) AddAttributes.text = EquipStarUpCfgHelper.instance.GetEquipUpStarString(piece.equipId, piece.star);
    }

    /// <summary>
    /// Releases only the cell; the label texts stay as last written.
    /// </summary>
    public void Dispose() => nowEquip?.Dispose();
}
