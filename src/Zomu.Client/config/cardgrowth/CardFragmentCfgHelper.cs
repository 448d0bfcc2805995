/*
 * Closes the generic BaseCfgHelper over CardFragmentCfg, keyed by "type_star" text.
 */
namespace Zomu.Client.Config;

public class CardFragmentCfgHelper : BaseCfgHelper<CardFragmentCfgHelper, CardFragmentCfg>;
