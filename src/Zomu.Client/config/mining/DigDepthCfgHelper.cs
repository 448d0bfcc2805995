/*
 * Serves DigDepthCfg rows by depth; MiningCfgHelper takes land sprites from here.
 */
namespace Zomu.Client.Config;

public class DigDepthCfgHelper : BaseCfgHelper<DigDepthCfgHelper, DigDepthCfg>;
