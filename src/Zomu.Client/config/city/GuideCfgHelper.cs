/*
 * Binds the GuideCfg rows to BaseCfgHelper and adds no lookups.
 */
namespace Zomu.Client.Config;

public class GuideCfgHelper : BaseCfgHelper<GuideCfgHelper, GuideCfg>;
