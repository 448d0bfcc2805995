/*
 * Gives UnionExchangeCfg rows the inherited lookups, adding none of its own.
 */
namespace Zomu.Client.Config;

public class UnionExchangeCfgHelper : BaseCfgHelper<UnionExchangeCfgHelper, UnionExchangeCfg>;
