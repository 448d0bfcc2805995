namespace Zomu.Client.Config;

public class EatFoodCfgHelper : BaseCfgHelper<EatFoodCfgHelper, EatFoodCfg>
{
    /// <summary>The row of a talent, taste and career, the first in file order; the key index keeps only one career's.</summary>
    public EatFoodCfg? GetCfg(int talent, FoodType type, ECareerType cardCareer) =>
        cfgList.Find(r => r.id == talent && r.foodParamType == type && r.career == cardCareer);
}
