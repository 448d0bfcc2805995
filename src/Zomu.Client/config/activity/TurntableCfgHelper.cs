/*
 * Serves the roulette's slot rows with only the inherited lookups.
 */
namespace Zomu.Client.Config;

public class TurntableCfgHelper : BaseCfgHelper<TurntableCfgHelper, TurntableCfg>;
