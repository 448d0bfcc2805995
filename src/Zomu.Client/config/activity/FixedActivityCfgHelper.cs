/*
 * Gives FixedActivityCfg rows the table access inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class FixedActivityCfgHelper : BaseCfgHelper<FixedActivityCfgHelper, FixedActivityCfg>;
