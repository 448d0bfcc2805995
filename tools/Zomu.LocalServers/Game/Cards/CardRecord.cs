namespace Zomu.LocalServers.Game;

/// <summary>
/// One card of a role as the stand-in keeps it and sends it: the fields are the client's card record's keys, every
/// one of them, so a reply carries the whole record. A seed names a card by its kind, level and stars alone; the
/// rest is made from the kind's card row (<see cref="CardMaker"/>).
/// </summary>
public sealed class CardRecord
{
    public int wayType;
    public long cardId;
    public int baseId;
    public bool isDecompose;
    public string name = string.Empty;
    public int level = 1;
    public int stage;
    public int exp;
    public int star;
    public int minTypeAdd;
    public int career;
    public int element;
    public double trainHp = 1;
    public long hp;
    public double trainMp = 1;
    public int mp;
    public double trainSp = 1;
    public int sp;
    public bool isTrainDead;
    public bool isConvoy;
    public bool isGiant;
    public bool isEvaluate;
    public int trainRate;
    public int patk;
    public int matk;
    public int movement;
    public double jump;
    public int speed;
    public int eva;
    public int pdef;
    public int mdef;
    public int hit;
    public int critical;
    public int resistCritical;
    public long fighting;
    public int sweet;
    public int crisp;
    public int delicious;
    public int pungent;
    public int satiety;
    public int talent;
    public CardSkill attackSkill = new();
    public CardSkill activeSkill = new();
    public CardSkill mergeSkill = new();
    public CardSkill superSkill = new();
    public CardSkill activeSpiritSkill = new();
    public CardSkill activeSpiritSkill2 = new();
    public CardSkill activeSpiritSkill3 = new();
    public CardSkill passiveSpiritSkill = new();
    public CardSkill passiveSpiritSkill2 = new();
    public List<string> equipList = new();
    public List<int> addedBuffItem = new();
    public List<CardRune> crystalVos = new();
    public int attlevel;
    public int levelOne;
    public int levelTwo;
    public int skilllevel;
    public int joinAttlevel;
    public int bigMovelevel;
    public int activelevel;
    public int passivelevel;
    public int activespiritlevel;
    public string FriendName = string.Empty;
    public long FriendId;

    /// <summary>A copy that shares nothing with this record, for a reply or a push built outside the store's lock.</summary>
    public CardRecord Copy()
    {
        var copy = (CardRecord)MemberwiseClone();
        copy.attackSkill = attackSkill.Copy();
        copy.activeSkill = activeSkill.Copy();
        copy.mergeSkill = mergeSkill.Copy();
        copy.superSkill = superSkill.Copy();
        copy.activeSpiritSkill = activeSpiritSkill.Copy();
        copy.activeSpiritSkill2 = activeSpiritSkill2.Copy();
        copy.activeSpiritSkill3 = activeSpiritSkill3.Copy();
        copy.passiveSpiritSkill = passiveSpiritSkill.Copy();
        copy.passiveSpiritSkill2 = passiveSpiritSkill2.Copy();
        copy.equipList = new List<string>(equipList);
        copy.addedBuffItem = new List<int>(addedBuffItem);
        copy.crystalVos = crystalVos.ConvertAll(c => new CardRune { baseItemId = c.baseItemId, area = c.area, grid = c.grid });
        return copy;
    }

    /// <summary>Makes whole what a players file left null.</summary>
    public void Fill()
    {
        name ??= string.Empty;
        FriendName ??= string.Empty;
        attackSkill ??= new CardSkill();
        activeSkill ??= new CardSkill();
        mergeSkill ??= new CardSkill();
        superSkill ??= new CardSkill();
        activeSpiritSkill ??= new CardSkill();
        activeSpiritSkill2 ??= new CardSkill();
        activeSpiritSkill3 ??= new CardSkill();
        passiveSpiritSkill ??= new CardSkill();
        passiveSpiritSkill2 ??= new CardSkill();
        equipList ??= new List<string>();
        addedBuffItem ??= new List<int>();
        crystalVos ??= new List<CardRune>();
    }
}
