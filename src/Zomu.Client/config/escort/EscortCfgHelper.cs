/*
 * Finds an escort vehicle by id, in rows loaded from the resource "ConvoyCfg" that the row class
 * names.
 */
namespace Zomu.Client.Config;

public class EscortCfgHelper : BaseCfgHelper<EscortCfgHelper, EscortCfg>;
