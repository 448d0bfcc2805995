using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>One taste's attribute bonus: what the fill gives now and what a full bar gives.</summary>
public sealed class UICardTalentAttributeItem
{
    public UILabel? AttributeName;
    public UILabel? Value;

    public UICardTalentAttributeItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        AttributeName = go.FindThenScript<UILabel>("AttributeName");
        Value = go.FindThenScript<UILabel>("Value");
    }

    public void UpdateItem(int talent, ECareerType career, FoodValueInfo entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        var row = EatFoodCfgHelper.instance.GetCfg(talent, entry.type, career);
        if (row == null)
        {
            OutLog.LogError("food panel: no taste row for talent " + talent + ", " + entry.type + ", career " + career + "; the bonus reads 0%/0%");
            if (AttributeName != null) AttributeName.text = string.Empty;
            if (Value != null) Value.text = "0%/0%";
            return;
        }
        var previous = talent > 1 ? EatFoodCfgHelper.instance.GetCfg(talent - 1, entry.type, career)?.attrValue ?? 0 : 0;
        if (AttributeName != null) AttributeName.text = EquipUtil.GetAttributeName((int)row.attrType);
        if (Value != null) Value.text = Text(entry.value, row.foodParamValue, row.attrValue, previous);
    }

    /// <summary>
    /// "now%/full%": the bonus grows from the level below's full bonus to this level's with the fill, rounded halves to
    /// even; a threshold of 0 counts as no fill.
    /// </summary>
    public static string Text(int value, int threshold, int attrValue, int previous)
    {
        var now = threshold > 0 ? Math.Round(((double)value / threshold * (attrValue - previous)) + previous, MidpointRounding.ToEven) : previous;
        return Number(now / 100) + "%/" + Number(attrValue / 100.0) + "%";
    }

    private static string Number(double value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
