namespace Zomu.LocalServers.Game;

/// <summary>One equipment piece of a role as the server keeps it; the fields carry the client's JSON keys of a piece.</summary>
public sealed class GameEquipment
{
    /// <summary>The piece's identity, given by the server; a seeded piece without one gets it at the role's first sync.</summary>
    public string uid = string.Empty;

    public long cardId;
    public int equipId;
    public bool isEquip;
    public int star;
    public int lv;
    public int slot;
    public int upLvNum;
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
    public float movement;
    public float speed;
    public double buffTarget;
    public int buffId;
    public int enchanting;
    public float hp_enchant;
    public float mp_enchant;
    public float patk_enchant;
    public float matk_enchant;
    public float pdef_enchant;
    public float mdef_enchant;
    public float hit_enchant;
    public float eva_enchant;
    public float critical_enchant;
    public float resistCritical_enchant;
    public float movement_enchant;
    public float speed_enchant;
    public float hp_enchant_decimal;
    public float mp_enchant_decimal;
    public float patk_enchant_decimal;
    public float matk_enchant_decimal;
    public float pdef_enchant_decimal;
    public float mdef_enchant_decimal;
    public float hit_enchant_decimal;
    public float eva_enchant_decimal;
    public float critical_enchant_decimal;
    public float resistCritical_enchant_decimal;
    public float movement_enchant_decimal;
    public float speed_enchant_decimal;
}
