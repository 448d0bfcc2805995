/*
 * Gives HeadIconCfg rows the table access inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class HeadIconCfgHelper : BaseCfgHelper<HeadIconCfgHelper, HeadIconCfg>;
