/*
 * Gives UnionPrayCfg rows the inherited lookups, adding none of its own.
 */
namespace Zomu.Client.Config;

public class UnionPrayCfgHelper : BaseCfgHelper<UnionPrayCfgHelper, UnionPrayCfg>;
