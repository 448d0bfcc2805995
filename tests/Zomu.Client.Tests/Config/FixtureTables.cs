using System.Globalization;
using Zomu.Client.Config.Framework;

namespace Zomu.Client.Tests.Config;

/// <summary>Integer key in cell 1, a text in cell 2.</summary>
public class PairCfg : ICfg
{
    public int id;
    public string text = string.Empty;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        text = cells[1];
    }
}

public class PairCfgHelper : BaseCfgHelper<PairCfgHelper, PairCfg>
{
    public int InitRuns;
    public int Disposals;

    public override void Init() => InitRuns++;

    public override void Dispose() => Disposals++;
}

/// <summary>Text key in cell 1, kept as it stands.</summary>
public class NamedCfg : ICfg
{
    public string name = string.Empty;

    public string GetKey() => name;

    public void Init()
    {
    }

    public void AutoParse(string[] cells) => name = cells[0];
}

public class NamedCfgHelper : BaseCfgHelper<NamedCfgHelper, NamedCfg>;

/// <summary>A row class renamed after its table was named: it still reads the table under the old name.</summary>
[TableFile("PairBeforeCfg")]
public class RenamedPairCfg : PairCfg;

/// <summary>Derived from a renamed row class, it reads a table of its own name: the kept name is not inherited.</summary>
public class DerivedPairCfg : RenamedPairCfg;

public class RenamedPairCfgHelper : BaseCfgHelper<RenamedPairCfgHelper, RenamedPairCfg>;
