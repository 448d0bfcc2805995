/*
 * Finds a food's tastes by its item id; an id without a row gives null.
 */
namespace Zomu.Client.Config;

public class FoodCfgHelper : BaseCfgHelper<FoodCfgHelper, FoodCfg>;
