/*
 * Closes the generic BaseCfgHelper over CardPcsCfg rows, adding no lookups.
 */
namespace Zomu.Client.Config;

public class CardPcsCfgHelper : BaseCfgHelper<CardPcsCfgHelper, CardPcsCfg>;
