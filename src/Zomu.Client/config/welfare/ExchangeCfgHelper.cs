/*
 * Serves the item exchange rows through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class ExchangeCfgHelper : BaseCfgHelper<ExchangeCfgHelper, ExchangeCfg>;
