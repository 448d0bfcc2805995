/*
 * Gives UnionSmelteCfg rows the inherited lookups, with level 0 not remapped.
 */
namespace Zomu.Client.Config;

public class UnionSmelteCfgHelper : BaseCfgHelper<UnionSmelteCfgHelper, UnionSmelteCfg>;
