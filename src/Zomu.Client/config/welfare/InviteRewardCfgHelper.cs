/*
 * Serves the friend invitation rewards through BaseCfgHelper, keyed by id.
 */
namespace Zomu.Client.Config;

public class InviteRewardCfgHelper : BaseCfgHelper<InviteRewardCfgHelper, InviteRewardCfg>;
