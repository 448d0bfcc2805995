/*
 * Serves the server-wide fund steps through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class ServerFundCfgHelper : BaseCfgHelper<ServerFundCfgHelper, ServerFundCfg>;
