/*
 * Checks the food, taste limit and production tables behind cooking. The food tests fill a FoodCfg
 * directly and read the list it builds from its fields, with no table involved. The other tests
 * load rows in a TableScope and compare lookups by several columns with lookups by key, above all
 * where rows share a key or a value.
 */
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

[Collection("EngineLog")]
public sealed class WorkshopTableTests
{
    [Fact]
    public void AFoodListsSatietyAndItsFourTastesOnceBuilt()
    {
        var food = new FoodCfg { id = 20301, sweet = 5 };

        var tastes = food.FoodList;
        // Tastes that were not set are listed with 0, so the list has five entries whatever the
        // row holds.
        Assert.Equal(new[] { (FoodType.Satiety, 0), (FoodType.sweet, 5), (FoodType.acid, 0), (FoodType.fresh, 0), (FoodType.hot, 0) },
            tastes.Select(t => (t.type, t.value)));
        // The second read returns the same list object, so set the fields before reading it.
        Assert.Same(tastes, food.FoodList);
    }

    [Fact]
    public void TheTastesMapOntoTheirCellsInFixedOrder()
    {
        var food = new FoodCfg { satiety = 1, sweet = 2, crisp = 3, delicious = 4, pungent = 5 };
        // Read with the order of types in the test above, this fixes the pairs: crisp fills acid,
        // delicious fills fresh and pungent fills hot.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, food.FoodList.Select(t => t.value));
    }

    [Fact]
    public void ATalentsTasteRowIsFoundByCareerWhileItsKeyKeepsTheLastCareer()
    {
        using var scope = new TableScope();
        // The first two rows differ only in career and value, so both get the key 3_sweet. The
        // later one, with 50, wins the key lookup, while the search by career still finds the
        // earlier one, with 40.
        var limits = scope.Load<EatFoodCfgHelper, EatFoodCfg>(
            RowText.Of<EatFoodCfg>(("id", 3), ("foodParamType", 1), ("career", 1), ("foodParamValue", 40)),
            RowText.Of<EatFoodCfg>(("id", 3), ("foodParamType", 1), ("career", 2), ("foodParamValue", 50)),
            RowText.Of<EatFoodCfg>(("id", 3), ("foodParamType", 2), ("career", 2), ("foodParamValue", 60)),
            RowText.Of<EatFoodCfg>(("id", 3), ("foodParamType", 9), ("career", 2), ("foodParamValue", 70)));

        Assert.Equal(50, limits.GetCfg(3, FoodType.sweet, ECareerType.Shield)!.foodParamValue);
        Assert.Equal(40, limits.GetCfg(3, FoodType.sweet, ECareerType.Sword)!.foodParamValue);
        Assert.Null(limits.GetCfg(3, FoodType.sweet, ECareerType.Cane));
        Assert.Null(limits.GetCfg(2, FoodType.acid, ECareerType.Shield));
        Assert.Equal(50, limits.GetCfg("3_sweet")!.foodParamValue);
        Assert.Equal(60, limits.GetCfg("3_acid")!.foodParamValue);
        // No FoodType member is named for 9, so the number itself ends up in the key.
        Assert.Equal(70, limits.GetCfg("3_9")!.foodParamValue);
        // The keys are text made of id and taste, so the bare id matches none.
        Assert.Null(limits.GetCfg(3));
    }

    [Fact]
    public void ProductionsAreFoundByMaterialOrProductTheEarlierRowFirst()
    {
        using var scope = new TableScope();
        var productions = scope.Load<ProductionCfgHelper, ProductionCfg>(
            RowText.Of<ProductionCfg>(("id", 1), ("itemId", 10104), ("productioItemId", 10101)),
            RowText.Of<ProductionCfg>(("id", 2), ("itemId", 10101), ("productioItemId", 10102)),
            RowText.Of<ProductionCfg>(("id", 3), ("itemId", 10104), ("productioItemId", 10102)));

        // Rows 1 and 3 both use material 10104, and the lower row wins.
        Assert.Equal(1, productions.GeyByMaterialID(10104)!.id);
        Assert.Equal(2, productions.GetByproductioItemID(10102)!.id);
        // 10102 occurs only as a product, so the material search must not find it; the next line
        // checks the reverse with 10104.
        Assert.Null(productions.GeyByMaterialID(10102));
        Assert.Null(productions.GetByproductioItemID(10104));
    }
}
