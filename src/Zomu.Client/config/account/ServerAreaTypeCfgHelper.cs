/*
 * Gives ServerAreaTypeCfg rows the table access inherited from BaseCfgHelper.
 */
namespace Zomu.Client.Config;

public class ServerAreaTypeCfgHelper : BaseCfgHelper<ServerAreaTypeCfgHelper, ServerAreaTypeCfg>;
