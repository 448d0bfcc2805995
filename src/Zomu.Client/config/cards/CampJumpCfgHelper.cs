/*
 * Serves camp rows as CampJumpCfg through BaseCfgHelper's inherited lookups, adding none.
 */
namespace Zomu.Client.Config;

public class CampJumpCfgHelper : BaseCfgHelper<CampJumpCfgHelper, CampJumpCfg>;
