/*
 * Binds the DictionaryTabCfg rows to BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class DictionaryTabCfgHelper : BaseCfgHelper<DictionaryTabCfgHelper, DictionaryTabCfg>;
