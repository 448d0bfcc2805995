using System.Collections.ObjectModel;
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A giant mech: its name, model, unit and the skills each of its six slots may take.</summary>
public class GiantCfg : ICfg
{
    public const int SlotCount = 6;

    public int id;
    public string _name = string.Empty;

    /// <summary>The giant's model or picture on the giant screen.</summary>
    public string prefabIcon = string.Empty;

    /// <summary>The giant's unit on the world-boss deployment screen.</summary>
    public int monsterId;

    /// <summary>Six parts joined by '|', one per skill slot in slot order, each the slot's skill ids joined by ','.</summary>
    public string selectSkillId = string.Empty;

    private ReadOnlyCollection<ReadOnlyCollection<int>>? _slots;

    public string Name => Language.text(_name);

    /// <summary>The skills slot <paramref name="slot"/> (from 0) may take; none for a slot the cell does not give.</summary>
    public IReadOnlyList<int> GetSlotSkills(int slot)
    {
        var slots = _slots ??= ReadSlots();
        return slot >= 0 && slot < slots.Count ? slots[slot] : Array.Empty<int>();
    }

    /// <summary>The skill of choice <paramref name="choice"/> (from 1) of a slot; 0 when the slot has no such choice.</summary>
    public int GetSlotSkill(int slot, int choice)
    {
        var skills = GetSlotSkills(slot);
        return choice >= 1 && choice <= skills.Count ? skills[choice - 1] : 0;
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        prefabIcon = cells[2];
        monsterId = TableToType.ToInt(cells[3]);
        selectSkillId = cells[4];
    }

    /// <summary>The slots the cell gives, read once: an id that is no number is left out, slots past the cell stay without choices; both logged.</summary>
    private ReadOnlyCollection<ReadOnlyCollection<int>> ReadSlots()
    {
        var parts = selectSkillId.Length == 0 ? Array.Empty<string>() : selectSkillId.Split('|');
        if (parts.Length < SlotCount)
            OutLog.LogWatch(string.Format(CultureInfo.InvariantCulture, "GiantCfg：巨人{0}的selectSkillId只有{1}个技能槽（应有{2}个），缺少的槽没有技能可选", id, parts.Length, SlotCount));
        var slots = new List<ReadOnlyCollection<int>>(parts.Length);
        foreach (var part in parts)
        {
            var skills = new List<int>();
            foreach (var text in part.Split(','))
            {
                if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var skill)) skills.Add(skill);
                else OutLog.LogWatch(string.Format(CultureInfo.InvariantCulture, "GiantCfg：巨人{0}的selectSkillId中\"{1}\"不是技能id", id, text));
            }
            slots.Add(skills.AsReadOnly());
        }
        return slots.AsReadOnly();
    }
}
