/*
 * Gives the skill rows their own lookup, adding nothing to the shared base.
 */
namespace Zomu.Client.Config;

public class SkillCfgHelper : BaseCfgHelper<SkillCfgHelper, SkillCfg>;
