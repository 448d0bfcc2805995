/*
 * Finds an upgrade row by its starting level through the inherited key index, and builds no index
 * of its own.
 */
namespace Zomu.Client.Config;

public class EquipUpgradeCfgHelper : BaseCfgHelper<EquipUpgradeCfgHelper, EquipUpgradeCfg>
{
    public override void Init()
    {
    }
}
