using System.Collections.ObjectModel;

namespace Zomu.Client.Config;

/// <summary>A unit that is not a player's card: an enemy, a friendly unit or a template of the character editor.</summary>
public class MonsterCfg : ICardCfg
{
    public int id;
    public string _name = string.Empty;

    /// <summary>Ordinary unit, or a template of the user-made card editor.</summary>
    public MonsterType type;

    /// <summary>Monster is an enemy, FriendNpc a friendly unit.</summary>
    public EActorType actorType;

    /// <summary>Identity shared by the rows of one unit at its different levels.</summary>
    public int baseId;

    /// <summary>Model parts, joined by '|', that take the user's picture on a 3D template.</summary>
    public string mashName = string.Empty;

    public string mashUVTexUrl = string.Empty;

    /// <summary>Language key of the position text shown with the attributes.</summary>
    public string position = string.Empty;

    public int isSource;
    public int isBoss;
    public int level;
    public int quality;
    public int star;

    /// <summary>Kept as written; the unit answers the monster career whatever it holds.</summary>
    public int career;

    public List<int> ai = new();
    public int element;
    public int element2;
    public int hp;
    public int mp;
    public int sp;
    public int patk;
    public int matk;
    public int rate;
    public int movement;
    public float jump;
    public int speed;
    public int resistCritical;
    public int hit;
    public int eva;
    public int critical;
    public int pdef;
    public int mdef;
    public int attackSkill;
    public int activeSkill;
    public int mergeSkill;
    public int superSkill;
    public int activeSpiritSkill;
    public int activeSpiritSkill2;
    public int activeSpiritSkill3;
    public int passiveSpiritSkill;
    public int passiveSpiritSkill2;
    public string fetters1 = string.Empty;
    public string fetters2 = string.Empty;
    public string model = string.Empty;
    public string icon = string.Empty;
    public string halfBody = string.Empty;

    internal readonly List<int> _leveList = new();
    private ReadOnlyCollection<int>? _leveView;

    /// <summary>On a template row: the distinct levels of its unit, ascending (filled when the table loads).</summary>
    public IReadOnlyList<int> LeveList => _leveView ??= _leveList.AsReadOnly();

    /// <summary>Another row of the unit, chosen at its level, lists the same levels as the template row it replaced.</summary>
    public void TakeLevels(MonsterCfg template)
    {
        if (ReferenceEquals(template, this)) return;
        _leveList.Clear();
        _leveList.AddRange(template._leveList);
    }

    public override int Id() => id;

    public override string _Name() => _name;

    /// <summary>The level cell is for the editor's level choice; as a battle unit a monster row has none.</summary>
    public override int Level() => 0;

    public override int Quality() => quality;

    public override int Career() => (int)ECareerType.Monster;

    public override IReadOnlyList<int> AI() => ai;

    public override int Element() => element;

    public override int Element2() => element2;

    public override int Pokedex() => 0;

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
        _name = cells[1];
        type = TableToType.ToEnum<MonsterType>(cells[2]);
        actorType = TableToType.ToEnum<EActorType>(cells[3]);
        baseId = TableToType.ToInt(cells[4]);
        mashName = cells[5];
        mashUVTexUrl = cells[6];
        position = cells[7];
        isSource = TableToType.ToInt(cells[8]);
        isBoss = TableToType.ToInt(cells[9]);
        level = TableToType.ToInt(cells[10]);
        quality = TableToType.ToInt(cells[11]);
        star = TableToType.ToInt(cells[12]);
        career = TableToType.ToInt(cells[13]);
        ai = TableToType.ToListInt(cells[14]);
        element = TableToType.ToInt(cells[15]);
        element2 = TableToType.ToInt(cells[16]);
        hp = TableToType.ToInt(cells[17]);
        mp = TableToType.ToInt(cells[18]);
        sp = TableToType.ToInt(cells[19]);
        patk = TableToType.ToInt(cells[20]);
        matk = TableToType.ToInt(cells[21]);
        rate = TableToType.ToInt(cells[22]);
        movement = TableToType.ToInt(cells[23]);
        jump = TableToType.ToFloat(cells[24]);
        speed = TableToType.ToInt(cells[25]);
        resistCritical = TableToType.ToInt(cells[26]);
        hit = TableToType.ToInt(cells[27]);
        eva = TableToType.ToInt(cells[28]);
        critical = TableToType.ToInt(cells[29]);
        pdef = TableToType.ToInt(cells[30]);
        mdef = TableToType.ToInt(cells[31]);
        attackSkill = TableToType.ToInt(cells[32]);
        activeSkill = TableToType.ToInt(cells[33]);
        mergeSkill = TableToType.ToInt(cells[34]);
        superSkill = TableToType.ToInt(cells[35]);
        activeSpiritSkill = TableToType.ToInt(cells[36]);
        activeSpiritSkill2 = TableToType.ToInt(cells[37]);
        activeSpiritSkill3 = TableToType.ToInt(cells[38]);
        passiveSpiritSkill = TableToType.ToInt(cells[39]);
        passiveSpiritSkill2 = TableToType.ToInt(cells[40]);
        fetters1 = cells[41];
        fetters2 = cells[42];
        model = cells[43];
        icon = cells[44];
        halfBody = cells[45];
    }
}
