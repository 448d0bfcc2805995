/*
 * Binds the DictionaryTapCfg rows to BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class DictionaryTapCfgHelper : BaseCfgHelper<DictionaryTapCfgHelper, DictionaryTapCfg>;
