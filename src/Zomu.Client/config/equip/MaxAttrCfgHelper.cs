/*
 * Finds an attribute's cap row by the attribute's number, using only the inherited lookups.
 */
namespace Zomu.Client.Config;

public class MaxAttrCfgHelper : BaseCfgHelper<MaxAttrCfgHelper, MaxAttrCfg>;
