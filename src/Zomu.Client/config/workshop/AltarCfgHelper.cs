/*
 * Serves the bless altar levels through BaseCfgHelper, keyed by level.
 */
namespace Zomu.Client.Config;

public class AltarCfgHelper : BaseCfgHelper<AltarCfgHelper, AltarCfg>;
