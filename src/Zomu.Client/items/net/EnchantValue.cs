namespace Zomu.Client.Items;

/// <summary>
/// One enchant as the server draws or keeps it: its set and its bonuses, flat and fractional. Fractions of HP, MP and
/// the attacks come as percentage numbers (5 for 5 %), the others as fractions (0.05).
/// </summary>
public sealed class EnchantValue
{
    public int enchanting;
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
    public float hp_decimal;
    public float mp_decimal;
    public float patk_decimal;
    public float matk_decimal;
    public float pdef_decimal;
    public float mdef_decimal;
    public float hit_decimal;
    public float eva_decimal;
    public float critical_decimal;
    public float resistCritical_decimal;
    public float movement_decimal;
    public float speed_decimal;
    public EResultCode error;
}
