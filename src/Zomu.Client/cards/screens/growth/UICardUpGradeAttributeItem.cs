using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>One attribute of the quality-up panel: its bonus before and after the step.</summary>
public sealed class UICardUpGradeAttributeItem
{
    public UISprite? icon;
    public UILabel? Name;
    public UILabel? AttributeNum;
    public UILabel? AttributeAddNum;

    public UICardUpGradeAttributeItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        icon = go.FindThenScript<UISprite>("AttributeIcon/hp");
        Name = go.FindThenScript<UILabel>("AttributeName");
        AttributeNum = go.FindThenScript<UILabel>("AttributeNum");
        AttributeAddNum = go.FindThenScript<UILabel>("AttributeNum/AddNum");
    }

    public void UpdataItem(EEquipAttribute attribute, CardGradeUpCfg row, PlayerCardRecord card)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(card);
        if (icon != null) icon.spriteName = EquipUtil.GetAttributeSpriteName((int)attribute);
        if (Name != null) Name.text = EquipUtil.GetAttributeName((int)attribute);
        var before = card.gradeAdd != 0 && CardGradeUpCfgHelper.instance.GetCfg(row.id - 1) is { } previous ? Text(attribute, previous) : "0%";
        if (AttributeNum != null) AttributeNum.text = before;
        if (AttributeAddNum != null) AttributeAddNum.text = Text(attribute, row);
    }

    /// <summary>
    /// A step's bonus of an attribute as a percentage: HP, MP and the attacks are kept as fractions, the defences, hit
    /// and evasion in hundredths of a percent.
    /// </summary>
    public static string Text(EEquipAttribute attribute, CardGradeUpCfg row)
    {
        ArgumentNullException.ThrowIfNull(row);
        double value = attribute switch
        {
            EEquipAttribute.HP => (double)(decimal)row.hp * 100,
            EEquipAttribute.MP => (double)(decimal)row.en * 100,
            EEquipAttribute.Patk => (double)(decimal)row.patk * 100,
            EEquipAttribute.Matk => (double)(decimal)row.matk * 100,
            EEquipAttribute.Pdef => row.pdef / 100.0,
            EEquipAttribute.Mdef => row.mdef / 100.0,
            EEquipAttribute.Hit => row.hit / 100.0,
            EEquipAttribute.Eva => row.eva / 100.0,
            _ => 0,
        };
        return value.ToString("G7", CultureInfo.InvariantCulture) + "%";
    }
}
