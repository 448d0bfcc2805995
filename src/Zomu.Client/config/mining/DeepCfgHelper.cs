/*
 * Serves DeepCfg rows with only the members inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class DeepCfgHelper : BaseCfgHelper<DeepCfgHelper, DeepCfg>;
