using System.Collections.ObjectModel;
using System.Globalization;

namespace Zomu.Client.Config;

/// <summary>One collectible card at one of its evolution stages.</summary>
public class CardCfg : ICardCfg
{
    public int id;

    /// <summary>Identity shared by the rows of one card across its evolution stages.</summary>
    public string baseId = string.Empty;

    /// <summary>Language key of the name; the name lookups compare this raw key.</summary>
    public string _name = string.Empty;

    public string direct_display_name = string.Empty;
    public string _description = string.Empty;

    /// <summary>Evolution stage; with the card's star it keys the duplicate-fragment table.</summary>
    public ECardType type;

    public int quality;
    public ESex sex;
    public ECareerType career;

    /// <summary>AI plans the battle picks one of at random.</summary>
    public List<int> ai = new();

    public EElementType element;

    /// <summary>Non-zero picks the variant of the element icon.</summary>
    public int element2;

    /// <summary>The starting grade; a player's card has this plus the grade steps it gained.</summary>
    public int cardMinType;

    /// <summary>Camp ids separated by '|'.</summary>
    public string camp = string.Empty;

    /// <summary>1: the card is listed in the card collection.</summary>
    public int pokedex;

    /// <summary>Breakthrough group.</summary>
    public int breachId;

    /// <summary>The card row this card advances to.</summary>
    public int advanceTo;

    /// <summary>Cost row of advancing.</summary>
    public int suitId;

    /// <summary>0: the card has no super evolution.</summary>
    public int super_evolution_id;

    /// <summary>Language key of the position text shown with the attributes.</summary>
    public string position = string.Empty;

    public int hpQuality;
    public int mpQuality;
    public int spQuality;
    public int patkQuality;
    public int matkQuality;
    public int evaQuality;
    public int pdefQuality;
    public int mdefQuality;
    public int hp;
    public float hpTalent;
    public int mp;
    public int mpTalent;
    public int sp;
    public int patk;
    public float patkTalent;
    public int matk;
    public float matkTalent;
    public int movement;

    /// <summary>Height the unit can climb in one step.</summary>
    public float jump;

    public int speed;

    /// <summary>Percent values are in hundredths of a percent.</summary>
    public int resistCritical;

    public int hit;
    public int eva;
    public int critical;
    public int pdef;
    public int mdef;

    /// <summary>Maximum rage.</summary>
    public int rate;

    /// <summary>Skill ids of the nine slots, 0 for an empty slot; the third active spirit skill stands before the passives.</summary>
    public int attackSkill;

    public int activeSkill;
    public int mergeSkill;
    public int superSkill;
    public int activeSpiritSkill;
    public int activeSpiritSkill2;
    public int activeSpiritSkill3;
    public int passiveSpiritSkill;
    public int passiveSpiritSkill2;

    /// <summary>Raw name keys of the two merge partners.</summary>
    public string fetters1 = string.Empty;

    public string fetters2 = string.Empty;
    public string QiYueIcon = string.Empty;

    /// <summary>Fragment items; the first is the card's own fragment.</summary>
    public List<int> pcs = new();

    public string model = string.Empty;
    public string icon = string.Empty;
    public string halfBody = string.Empty;

    /// <summary>Gold paid per fragment when fragments are refined.</summary>
    public int refine;

    /// <summary>Equipment rows the card may wear.</summary>
    public List<int> occupation = new();

    private readonly List<int> _campList = new();
    private List<EquipCfg>? _canEquip;
    private ReadOnlyCollection<int>? _campView;

    public string Name => Language.text(_name);

    public string description => Language.text(_description);

    /// <summary>
    /// The camps of the card. Read from the cell again while it gives nothing, so a row read before
    /// its camps were known still finds them. A piece that is no number fails the read; what came
    /// before it stays.
    /// </summary>
    public IReadOnlyList<int> CampList
    {
        get
        {
            if (_campList.Count == 0)
            {
                foreach (var piece in camp.Split('|'))
                {
                    if (piece.Length == 0) continue;
                    _campList.Add(int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture));
                }
            }
            return _campView ??= _campList.AsReadOnly();
        }
    }

    /// <summary>The equipment rows of <see cref="occupation"/> in order, built at the first read; ids without a row are left out.</summary>
    public IReadOnlyList<EquipCfg> CanEquip
    {
        get
        {
            if (_canEquip != null) return _canEquip;
            _canEquip = new List<EquipCfg>();
            foreach (var equipId in occupation)
            {
                if (EquipCfgHelper.instance.GetCfg(equipId) is { } row) _canEquip.Add(row);
            }
            return _canEquip;
        }
    }

    public override int Id() => id;

    public override string _Name() => _name;

    /// <summary>A card row has no level of its own; the player's card carries it.</summary>
    public override int Level() => 0;

    public override int Quality() => quality;

    public override int Career() => (int)career;

    public override IReadOnlyList<int> AI() => ai;

    public override int Element() => (int)element;

    public override int Element2() => element2;

    public override int Pokedex() => pokedex;

    public override long Hp() => hp;

    public override int Mp() => mp;

    public override int Sp() => sp;

    public override int Patk() => patk;

    public override int Matk() => matk;

    public override int Rate() => rate;

    public override int Movement() => movement;

    public override float Jump() => jump;

    public override int Speed() => speed;

    public override string Fetters1() => fetters1;

    public override string Fetters2() => fetters2;

    public override int ResistCritical() => resistCritical;

    public override int Hit() => hit;

    public override int Eva() => eva;

    public override int Critical() => critical;

    public override int Pdef() => pdef;

    public override int Mdef() => mdef;

    public override int AttackSkill() => attackSkill;

    public override int ActiveSkill() => activeSkill;

    public override int MergeSkill() => mergeSkill;

    public override int SuperSkill() => superSkill;

    public override int ActiveSpiritSkill() => activeSpiritSkill;

    public override int ActiveSpiritSkill2() => activeSpiritSkill2;

    public override int PassiveSpiritSkill() => passiveSpiritSkill;

    public override int PassiveSpiritSkill2() => passiveSpiritSkill2;

    public override int ActiveSpiritSkill3() => activeSpiritSkill3;

    public override string Model() => model;

    public override string Icon() => icon;

    public override string HalfBody() => halfBody;

    public override void AutoParse(string[] cells)
    {
        id = TableToType.ToInt(cells[0]);
        baseId = cells[1];
        _name = cells[2];
        direct_display_name = cells[3];
        _description = cells[4];
        type = TableToType.ToEnum<ECardType>(cells[5]);
        quality = TableToType.ToInt(cells[6]);
        sex = TableToType.ToEnum<ESex>(cells[7]);
        career = TableToType.ToEnum<ECareerType>(cells[8]);
        ai = TableToType.ToListInt(cells[9]);
        element = TableToType.ToEnum<EElementType>(cells[10]);
        element2 = TableToType.ToInt(cells[11]);
        cardMinType = TableToType.ToInt(cells[12]);
        camp = cells[13];
        pokedex = TableToType.ToInt(cells[14]);
        breachId = TableToType.ToInt(cells[15]);
        advanceTo = TableToType.ToInt(cells[16]);
        suitId = TableToType.ToInt(cells[17]);
        super_evolution_id = TableToType.ToInt(cells[18]);
        position = cells[19];
        hpQuality = TableToType.ToInt(cells[20]);
        mpQuality = TableToType.ToInt(cells[21]);
        spQuality = TableToType.ToInt(cells[22]);
        patkQuality = TableToType.ToInt(cells[23]);
        matkQuality = TableToType.ToInt(cells[24]);
        evaQuality = TableToType.ToInt(cells[25]);
        pdefQuality = TableToType.ToInt(cells[26]);
        mdefQuality = TableToType.ToInt(cells[27]);
        hp = TableToType.ToInt(cells[28]);
        hpTalent = TableToType.ToFloat(cells[29]);
        mp = TableToType.ToInt(cells[30]);
        mpTalent = TableToType.ToInt(cells[31]);
        sp = TableToType.ToInt(cells[32]);
        patk = TableToType.ToInt(cells[33]);
        patkTalent = TableToType.ToFloat(cells[34]);
        matk = TableToType.ToInt(cells[35]);
        matkTalent = TableToType.ToFloat(cells[36]);
        movement = TableToType.ToInt(cells[37]);
        jump = TableToType.ToFloat(cells[38]);
        speed = TableToType.ToInt(cells[39]);
        resistCritical = TableToType.ToInt(cells[40]);
        hit = TableToType.ToInt(cells[41]);
        eva = TableToType.ToInt(cells[42]);
        critical = TableToType.ToInt(cells[43]);
        pdef = TableToType.ToInt(cells[44]);
        mdef = TableToType.ToInt(cells[45]);
        rate = TableToType.ToInt(cells[46]);
        attackSkill = TableToType.ToInt(cells[47]);
        activeSkill = TableToType.ToInt(cells[48]);
        mergeSkill = TableToType.ToInt(cells[49]);
        superSkill = TableToType.ToInt(cells[50]);
        activeSpiritSkill = TableToType.ToInt(cells[51]);
        activeSpiritSkill2 = TableToType.ToInt(cells[52]);
        activeSpiritSkill3 = TableToType.ToInt(cells[53]);
        passiveSpiritSkill = TableToType.ToInt(cells[54]);
        passiveSpiritSkill2 = TableToType.ToInt(cells[55]);
        fetters1 = cells[56];
        fetters2 = cells[57];
        QiYueIcon = cells[58];
        pcs = TableToType.ToListInt(cells[59]);
        model = cells[60];
        icon = cells[61];
        halfBody = cells[62];
        refine = TableToType.ToInt(cells[63]);
        occupation = TableToType.ToListInt(cells[64]);
    }
}
