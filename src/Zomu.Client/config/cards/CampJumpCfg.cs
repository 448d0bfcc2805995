using System.Collections.ObjectModel;
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>A camp of cards whose completion in a team grants a bonus.</summary>
public class CampJumpCfg : ICfg
{
    public int id;
    public string _name = string.Empty;

    /// <summary>Texture of the camp emblem.</summary>
    public string icon = string.Empty;

    /// <summary>Story entry the camp screen opens.</summary>
    public int campJump;

    /// <summary>Raw name keys of the cards that make up the camp, separated by '|'.</summary>
    public string campCardName = string.Empty;

    /// <summary>The buff a complete camp grants.</summary>
    public int buffId;

    private ReadOnlyCollection<string>? _cardsName;

    public string Name => Language.text(_name);

    /// <summary>The member cards' name keys; a trailing bar gives one empty name, which finds no card.</summary>
    public IReadOnlyList<string> CardsName => _cardsName ??= Array.AsReadOnly(campCardName.Split('|'));

    public Texture2D? Icon => AssetMgr.LoadTexture(icon);

    public string BuffText => BuffCfgHelper.instance.GetBuffDescriptionString(buffId);

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        _name = cells[1];
        icon = cells[2];
        campJump = TableToType.ToInt(cells[3]);
        campCardName = cells[4];
        buffId = TableToType.ToInt(cells[5]);
    }
}
