/*
 * Binds the CopyBranchTypeCfg rows to BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class CopyBranchTypeCfgHelper : BaseCfgHelper<CopyBranchTypeCfgHelper, CopyBranchTypeCfg>;
