/*
 * Keeps the LocalNoticeCfg rows through BaseCfgHelper's members, adding none itself.
 */
namespace Zomu.Client.Config;

public class LocalNoticeCfgHelper : BaseCfgHelper<LocalNoticeCfgHelper, LocalNoticeCfg>;
