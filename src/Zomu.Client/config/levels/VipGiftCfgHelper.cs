/*
 * Serves gift pack rows, keyed by VIP level, through inherited lookup.
 */
namespace Zomu.Client.Config;

public class VipGiftCfgHelper : BaseCfgHelper<VipGiftCfgHelper, VipGiftCfg>;
