using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One line of an item's where-to-get list, and where its button leads.</summary>
public class GotoCfg : ICfg
{
    /// <summary>A sweepable stage: the line offers a sweep button.</summary>
    public const int Sweep = 1;

    /// <summary>A description only, without a button.</summary>
    public const int DescriptionOnly = 2;

    public int id;

    /// <summary>The group an item's source list names.</summary>
    public int gotoId;

    /// <summary>1 a sweepable stage, 2 a description only, anything else a jump button.</summary>
    public int outputOrGo;

    /// <summary>The feature the jump opens; its unlock is tested first.</summary>
    public ModuleType module;

    public string des = string.Empty;

    /// <summary>The jump argument; empty for none.</summary>
    public string arg = string.Empty;

    public string Des() => Language.text(des);

    /// <summary>The jump argument as a number: -1 for none.</summary>
    public int Arg => arg.Length == 0 ? -1 : TableToType.ToInt(arg);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        gotoId = TableToType.ToInt(cells[1]);
        outputOrGo = TableToType.ToInt(cells[2]);
        module = TableToType.ToEnum<ModuleType>(cells[3]);
        des = cells[4];
        arg = cells[5];
    }
}
