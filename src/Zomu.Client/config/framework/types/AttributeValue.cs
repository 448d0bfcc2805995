using System.Globalization;

namespace Zomu.Client.Config.Framework;

/// <summary>
/// One attribute bonus of an equipment piece or a rune. Values below 1 of HP, MP and the attacks are
/// fractions (0.05 is 5 %).
/// </summary>
public class AttributeValue
{
    public EEquipAttribute AttributeID;

    /// <summary>A buff row when the bonus is a buff rather than an attribute.</summary>
    public int buffID;

    public float value;

    /// <summary>Growth per upgrade level.</summary>
    public float lv_p;

    /// <summary>Growth per star.</summary>
    public float star_p;

    public AttributeValue()
    {
    }

    public AttributeValue(EEquipAttribute attribute, float value, float lv_p = 0f, float star_p = 0f)
    {
        AttributeID = attribute;
        this.value = value;
        this.lv_p = lv_p;
        this.star_p = star_p;
    }

    /// <summary>The enchant attribute this bonus counts as; a fraction counts as the percentage kind.</summary>
    public EnumEnchantAttributeType enchantType => AttributeID switch
    {
        EEquipAttribute.HP => value < 1 ? EnumEnchantAttributeType.HP_Percent : EnumEnchantAttributeType.HP,
        EEquipAttribute.MP => value < 1 ? EnumEnchantAttributeType.MP_Percent : EnumEnchantAttributeType.MP,
        EEquipAttribute.Patk => value < 1 ? EnumEnchantAttributeType.Atk_Percent : EnumEnchantAttributeType.Atk,
        EEquipAttribute.Matk => value < 1 ? EnumEnchantAttributeType.MAtk_Percent : EnumEnchantAttributeType.MAtk,
        EEquipAttribute.Pdef => EnumEnchantAttributeType.Def,
        EEquipAttribute.Mdef => EnumEnchantAttributeType.MDef,
        EEquipAttribute.Hit => EnumEnchantAttributeType.Hit,
        EEquipAttribute.Eva => EnumEnchantAttributeType.Eva,
        EEquipAttribute.Critical => EnumEnchantAttributeType.Critical,
        EEquipAttribute.ResistCritical => EnumEnchantAttributeType.ResistCritical,
        EEquipAttribute.Movement => EnumEnchantAttributeType.Move,
        EEquipAttribute.Speed => EnumEnchantAttributeType.Speed,
        EEquipAttribute.SP => EnumEnchantAttributeType.SP,
        _ => EnumEnchantAttributeType.Atk,
    };

    /// <summary>The value as a screen shows it: a percentage kind times 100 with "%", any other as it stands.</summary>
    public string ValueString
    {
        get
        {
            var kind = enchantType;
            return kind >= EnumEnchantAttributeType.HP_Percent && kind <= EnumEnchantAttributeType.MAtk_Percent
                ? (value * 100f).ToString("G7", CultureInfo.InvariantCulture) + "%"
                : value.ToString("G7", CultureInfo.InvariantCulture);
        }
    }
}
