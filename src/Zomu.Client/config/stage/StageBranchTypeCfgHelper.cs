/*
 * Keeps the StageBranchTypeCfg rows through BaseCfgHelper's members, adding none itself.
 */
namespace Zomu.Client.Config;

public class StageBranchTypeCfgHelper : BaseCfgHelper<StageBranchTypeCfgHelper, StageBranchTypeCfg>;
