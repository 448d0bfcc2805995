/*
 * Serves the player title rows through BaseCfgHelper, keyed by their id.
 */
namespace Zomu.Client.Config;

public class TitleIconCfgHelper : BaseCfgHelper<TitleIconCfgHelper, TitleIconCfg>;
