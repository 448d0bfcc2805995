/*
 * Serves the MadeEquipCfg rows by key, loaded by the base class at first use.
 */
namespace Zomu.Client.Config;

public class MadeEquipCfgHelper : BaseCfgHelper<MadeEquipCfgHelper, MadeEquipCfg>;
