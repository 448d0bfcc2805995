/*
 * Serves the shop goods through BaseCfgHelper's inherited members alone, adding no per-shop filter
 * on pos.
 */
namespace Zomu.Client.Config;

public class ShopCfgHelper : BaseCfgHelper<ShopCfgHelper, ShopCfg>;
