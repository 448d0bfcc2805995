using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The foods, the talents' taste limits and the eating reactions.</summary>
public sealed class FoodTableRules : CfgContentRules
{
    public override IEnumerable<CfgTable> Tables()
    {
        yield return CfgTable.Of<FoodCfg, FoodCfgHelper>()
            .Ref(nameof(FoodCfg.id), ItemRowRules.Item, r => r.id);
        // careers share a key; the lookup of a card's row searches by all three
        yield return CfgTable.Of<EatFoodCfg, EatFoodCfgHelper>()
            .KeyRepeats("the talent, taste and career", r => string.Join(" ", r.id.ToString(CultureInfo.InvariantCulture), r.foodParamType, r.career))
            .Check(nameof(EatFoodCfg.foodParamValue), (r, _) => r.foodParamValue <= 0
                ? new[] { $"{r.foodParamValue}, but a taste bar fills to more than 0" }
                : Array.Empty<string>());
        yield return CfgTable.Of<EatProbCfg, EatProbCfgHelper>();
    }
}
