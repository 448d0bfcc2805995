/*
 * Holds one rune's attribute bonuses as a table row. AutoParse fills the fields from the cells by
 * position, and AllAttribute turns the positive ones into AttributeValue entries, which it then
 * keeps.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>The attribute bonus of a rune, keyed by the rune's item id.</summary>
public class AttrPlusCfg : ICfg
{
    public int id;
    public float hp;
    public float mp;
    public float patk;
    public float matk;
    public float pdef;
    public float mdef;
    public float hit;
    public float eva;
    public float critical;
    public float resistCritical;

    /// <summary>
    /// Null until AllAttribute is first read. AutoParse does not clear it, so the row must be
    /// parsed before that read.
    /// </summary>
    private List<AttributeValue>? _allAttribute;

    /// <summary>One entry per column above 0, attribute order, built at the first read.</summary>
    public IReadOnlyList<AttributeValue> AllAttribute
    {
        get
        {
            if (_allAttribute != null) return _allAttribute;
            var list = new List<AttributeValue>();
            // The order is the numbering: position plus one is cast to EEquipAttribute. With only
            // patk at 5, i is 2 and the single entry carries attribute 3. Moving a value here
            // would relabel its bonus.
            var values = new[] { hp, mp, patk, matk, pdef, mdef, hit, eva, critical, resistCritical };
            for (var i = 0; i < values.Length; i++)
            {
                if (values[i] > 0) list.Add(new AttributeValue((EEquipAttribute)(i + 1), values[i]));
            }
            return _allAttribute = list;
        }
    }

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        hp = TableToType.ToFloat(cells[1]);
        mp = TableToType.ToFloat(cells[2]);
        patk = TableToType.ToFloat(cells[3]);
        matk = TableToType.ToFloat(cells[4]);
        pdef = TableToType.ToFloat(cells[5]);
        mdef = TableToType.ToFloat(cells[6]);
        hit = TableToType.ToFloat(cells[7]);
        eva = TableToType.ToFloat(cells[8]);
        critical = TableToType.ToFloat(cells[9]);
        resistCritical = TableToType.ToFloat(cells[10]);
    }
}
