using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A taste's limit and bonus for one card talent and career; the key leaves the career out, so careers share it.</summary>
public class EatFoodCfg : ICfg
{
    /// <summary>Card talent.</summary>
    public int id;

    /// <summary>Most of this taste the talent and career take: the taste bar's full value.</summary>
    public int foodParamValue;

    public ECareerType career;

    /// <summary>Attribute the talent level's bonus raises.</summary>
    public EEquipAttribute addAttrType;

    /// <summary>Size of that bonus; 0: none.</summary>
    public int addAttrValue;

    public FoodType foodParamType;

    /// <summary>Attribute the taste raises.</summary>
    public EEquipAttribute attrType;

    /// <summary>Raise of that attribute, in hundredths of a percent, when the taste is full at this talent.</summary>
    public int attrValue;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture) + "_" + foodParamType.ToString();

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        foodParamValue = TableToType.ToInt(cells[1]);
        career = TableToType.ToEnum<ECareerType>(cells[2]);
        addAttrType = TableToType.ToEnum<EEquipAttribute>(cells[3]);
        addAttrValue = TableToType.ToInt(cells[4]);
        foodParamType = TableToType.ToEnum<FoodType>(cells[5]);
        attrType = TableToType.ToEnum<EEquipAttribute>(cells[6]);
        attrValue = TableToType.ToInt(cells[7]);
    }
}
