/*
 * Binds the GuideStepCfg rows to BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class GuideStepCfgHelper : BaseCfgHelper<GuideStepCfgHelper, GuideStepCfg>;
