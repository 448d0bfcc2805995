/*
 * Closes the generic BaseCfgHelper over CardAdvanceCfg rows, adding no lookups.
 */
namespace Zomu.Client.Config;

public class CardAdvanceCfgHelper : BaseCfgHelper<CardAdvanceCfgHelper, CardAdvanceCfg>;
