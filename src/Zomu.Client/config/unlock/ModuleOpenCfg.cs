namespace Zomu.Client.Config.Unlock;

/// <summary>The player level and VIP level a feature needs.</summary>
public class ModuleOpenCfg : ICfg
{
    public ModuleType module;

    /// <summary>Language key of the feature's name.</summary>
    public string name = string.Empty;

    /// <summary>1: below <see cref="minLevel"/> the feature is hidden, not only locked.</summary>
    public int Hide;

    public int minLevel;

    /// <summary>Carried with the row; no check reads it.</summary>
    public int maxLevel;

    public int minVip;

    public string Name => Language.text(name);

    public bool IsHide => Hide == 1;

    public string GetKey() => module.ToString();

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        module = TableToType.ToEnum<ModuleType>(cells[0]);
        name = cells[1];
        Hide = TableToType.ToInt(cells[2]);
        minLevel = TableToType.ToInt(cells[3]);
        maxLevel = TableToType.ToInt(cells[4]);
        minVip = TableToType.ToInt(cells[5]);
    }
}
