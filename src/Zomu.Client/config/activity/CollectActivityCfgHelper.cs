/*
 * Gives CollectActivityCfg rows the table access inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class CollectActivityCfgHelper : BaseCfgHelper<CollectActivityCfgHelper, CollectActivityCfg>;
