/*
 * Gives UnionTempleCfg rows the inherited lookups, with level 0 not remapped.
 */
namespace Zomu.Client.Config;

public class UnionTempleCfgHelper : BaseCfgHelper<UnionTempleCfgHelper, UnionTempleCfg>;
