/*
 * Holds the upgrade numbers of one skill, keyed by the skill's own id. AutoParse fills the fields
 * purely by cell position; nothing is computed here, so callers combine the values with a level
 * themselves.
 */
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>Gold cost and gains of a skill's levels.</summary>
public class SkillUpgradeCfg : ICfg
{
    /// <summary>The skill.</summary>
    public int id;

    /// <summary>Gold of raising a skill of level L: gold + (L - 1) x goldTalent.</summary>
    public int gold;

    /// <summary>
    /// With gold 100 and goldTalent 50, raising a skill of level 3 costs 100 + 2 x 50 = 200.
    /// </summary>
    public int goldTalent;
    /// <summary>
    /// From here the columns come in pairs, a value followed by its Talent partner. Rates are
    /// fractional, while the plain hp, atk, mp and sp amounts are whole numbers.
    /// </summary>
    public float hpRate;
    public float hpRateTalent;
    public int hp;
    public int hpTalent;
    public float atkRate;
    public float atkRateTalent;
    public int atk;
    public int atkTalent;
    public int mp;
    public int mpTalent;
    public int sp;
    public int spTalent;
    public float hit;
    public float hitTalent;
    public float eva;
    public float evaTalent;
    public float critical;
    public float criticalTalent;
    public float resistCritical;
    public float resistCriticalTalent;
    public float pdef;
    public float pdefTalent;
    public float mdef;
    /// <summary>
    /// Partner of mdef despite the different name; it is read from the cell right after it.
    /// </summary>
    public float mdefPlusTalent;

    public string GetKey() => id.ToString(CultureInfo.InvariantCulture);

    public void Init()
    {
    }

    /// <summary>
    /// Cells 0 to 26 must all be present, as a shorter row throws. A column inserted in the table
    /// shifts every index after it, and numeric neighbours would then swap meaning without a parse
    /// error.
    /// </summary>
    public void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        gold = TableToType.ToInt(cells[1]);
        goldTalent = TableToType.ToInt(cells[2]);
        hpRate = TableToType.ToFloat(cells[3]);
        hpRateTalent = TableToType.ToFloat(cells[4]);
        hp = TableToType.ToInt(cells[5]);
        hpTalent = TableToType.ToInt(cells[6]);
        atkRate = TableToType.ToFloat(cells[7]);
        atkRateTalent = TableToType.ToFloat(cells[8]);
        atk = TableToType.ToInt(cells[9]);
        atkTalent = TableToType.ToInt(cells[10]);
        mp = TableToType.ToInt(cells[11]);
        mpTalent = TableToType.ToInt(cells[12]);
        sp = TableToType.ToInt(cells[13]);
        spTalent = TableToType.ToInt(cells[14]);
        hit = TableToType.ToFloat(cells[15]);
        hitTalent = TableToType.ToFloat(cells[16]);
        eva = TableToType.ToFloat(cells[17]);
        evaTalent = TableToType.ToFloat(cells[18]);
        critical = TableToType.ToFloat(cells[19]);
        criticalTalent = TableToType.ToFloat(cells[20]);
        resistCritical = TableToType.ToFloat(cells[21]);
        resistCriticalTalent = TableToType.ToFloat(cells[22]);
        pdef = TableToType.ToFloat(cells[23]);
        pdefTalent = TableToType.ToFloat(cells[24]);
        mdef = TableToType.ToFloat(cells[25]);
        mdefPlusTalent = TableToType.ToFloat(cells[26]);
    }
}
