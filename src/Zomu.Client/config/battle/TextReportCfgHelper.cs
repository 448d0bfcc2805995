/*
 * Closes the generic BaseCfgHelper over TextReportCfg rows, adding no lookups.
 */
namespace Zomu.Client.Config;

public class TextReportCfgHelper : BaseCfgHelper<TextReportCfgHelper, TextReportCfg>;
