using System.Collections.ObjectModel;
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A food item and the amounts of its tastes.</summary>
public class FoodCfg : ICfg
{
    /// <summary>The food's item id.</summary>
    public int id;

    /// <summary>Not read by the client.</summary>
    public int addvalue;

    public int sweet;

    /// <summary>Amount of the taste acid.</summary>
    public int crisp;

    /// <summary>Amount of the taste fresh.</summary>
    public int delicious;

    /// <summary>Amount of the taste hot.</summary>
    public int pungent;

    public int satiety;

    private ReadOnlyCollection<FoodValueInfo>? foodList;

    /// <summary>Satiety and the four tastes in that order, zero amounts included; built once, then the same list.</summary>
    public IReadOnlyList<FoodValueInfo> FoodList => foodList ??= Array.AsReadOnly(new[]
    {
        new FoodValueInfo(FoodType.Satiety, satiety),
        new FoodValueInfo(FoodType.sweet, sweet),
        new FoodValueInfo(FoodType.acid, crisp),
        new FoodValueInfo(FoodType.fresh, delicious),
        new FoodValueInfo(FoodType.hot, pungent),
    });

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        addvalue = TableToType.ToInt(cells[1]);
        sweet = TableToType.ToInt(cells[2]);
        crisp = TableToType.ToInt(cells[3]);
        delicious = TableToType.ToInt(cells[4]);
        pungent = TableToType.ToInt(cells[5]);
        satiety = TableToType.ToInt(cells[6]);
    }
}
