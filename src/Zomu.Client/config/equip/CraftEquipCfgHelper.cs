/*
 * Gives the recipe rows the lookups of BaseCfgHelper, adding none.
 */
namespace Zomu.Client.Config;

public class CraftEquipCfgHelper : BaseCfgHelper<CraftEquipCfgHelper, CraftEquipCfg>;
