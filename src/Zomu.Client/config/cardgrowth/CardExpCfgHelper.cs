/*
 * Closes the generic BaseCfgHelper over CardExpCfg, whose key is the level.
 */
namespace Zomu.Client.Config;

public class CardExpCfgHelper : BaseCfgHelper<CardExpCfgHelper, CardExpCfg>;
