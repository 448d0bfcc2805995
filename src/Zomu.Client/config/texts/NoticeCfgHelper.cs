/*
 * Serves the notice templates through the lookups inherited from BaseCfgHelper, adding none.
 */
namespace Zomu.Client.Config;

public class NoticeCfgHelper : BaseCfgHelper<NoticeCfgHelper, NoticeCfg>;
