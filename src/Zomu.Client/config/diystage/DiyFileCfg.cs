using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>An effect, sound, music or weather the plot editor offers for a step.</summary>
public class DiyFileCfg : ICfg
{
    public int id;
    public DiyFile type;

    /// <summary>Icon of the entry in the editor's preview list.</summary>
    public string icon = string.Empty;

    public string _name = string.Empty;

    /// <summary>Resource name within its kind's folder.</summary>
    public string fileName = string.Empty;

    public string Name() => Language.text(_name);

    /// <summary>The resource path a plot step stores and plays; the empty text for a row of no kind.</summary>
    public string FileName() => type switch
    {
        DiyFile.FX or DiyFile.TQ => fileName,
        DiyFile.YX => "Voice/" + fileName,
        DiyFile.YY => "Music/" + fileName,
        _ => string.Empty,
    };

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        type = TableToType.ToEnum<DiyFile>(cells[1]);
        icon = cells[2];
        _name = cells[3];
        fileName = cells[4];
    }
}
