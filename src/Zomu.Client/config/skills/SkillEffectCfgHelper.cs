/*
 * Gives the playback rows their own lookup, which SkillCfg.cfgEffect asks for a skill's row and
 * then the fallback.
 */
namespace Zomu.Client.Config;

public class SkillEffectCfgHelper : BaseCfgHelper<SkillEffectCfgHelper, SkillEffectCfg>;
