using System.Collections.ObjectModel;

namespace Zomu.Client.Config;

public class EquipCfgHelper : BaseCfgHelper<EquipCfgHelper, EquipCfg>
{
    private List<EquipCfg> _typeList = new();
    private List<EquipCfg> _slotList = new();
    private ReadOnlyCollection<EquipCfg> _slotView = new List<EquipCfg>().AsReadOnly();

    /// <summary>The result of the last <see cref="GetCfgByType"/>.</summary>
    public IReadOnlyList<EquipCfg> typeList => _typeList;

    /// <summary>The pieces of a slot, file order: a new list, also kept as <see cref="typeList"/>.</summary>
    public List<EquipCfg> GetCfgByType(EUIEquipSlot slot)
    {
        _typeList = cfgList.Where(r => (int)r.slot == (int)slot).ToList();
        return _typeList;
    }

    /// <summary>The pieces of a slot, kept as the list <see cref="Gettype"/> filters; handed out read-only.</summary>
    public IReadOnlyList<EquipCfg> GetCfgBytype(EUIEquipSlot slot)
    {
        _slotList = cfgList.Where(r => (int)r.slot == (int)slot).ToList();
        _slotView = _slotList.AsReadOnly();
        return _slotView;
    }

    /// <summary>0: the kept slot list itself, read-only; otherwise a new list of its pieces of that equipment type.</summary>
    public IReadOnlyList<EquipCfg> Gettype(int Num) => Num == 0 ? _slotView : _slotList.Where(r => (int)r.type == Num).ToList();
}
