/*
 * Gives the upgrade rows their own lookup, adding nothing to the shared base.
 */
namespace Zomu.Client.Config;

public class SkillUpgradeCfgHelper : BaseCfgHelper<SkillUpgradeCfgHelper, SkillUpgradeCfg>;
