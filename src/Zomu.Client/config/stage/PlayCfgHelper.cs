/*
 * Keeps the PlayCfg rows through BaseCfgHelper's members, adding none itself.
 */
namespace Zomu.Client.Config;

public class PlayCfgHelper : BaseCfgHelper<PlayCfgHelper, PlayCfg>;
