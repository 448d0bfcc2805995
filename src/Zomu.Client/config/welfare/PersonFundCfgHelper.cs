/*
 * Serves the growth fund steps through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class PersonFundCfgHelper : BaseCfgHelper<PersonFundCfgHelper, PersonFundCfg>;
