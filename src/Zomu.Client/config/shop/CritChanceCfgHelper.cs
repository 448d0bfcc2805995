/*
 * Serves the gold-purchase multiples through BaseCfgHelper's inherited members alone, adding no
 * lookup.
 */
namespace Zomu.Client.Config;

public class CritChanceCfgHelper : BaseCfgHelper<CritChanceCfgHelper, CritChanceCfg>;
