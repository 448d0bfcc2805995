/*
 * Serves language rows by number, which LanguageCfgHelper takes from the setting.
 */
namespace Zomu.Client.Config;

public class LanguageTypeCfgHelper : BaseCfgHelper<LanguageTypeCfgHelper, LanguageTypeCfg>;
