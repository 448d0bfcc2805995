namespace Zomu.Client.Items;

/// <summary>
/// One enchant as the server draws or keeps it: its set and its bonuses, flat and fractional. Fractions of HP, MP and
/// the attacks come as percentage numbers (5 for 5 %), the others as fractions (0.05); a bonus of 1 or more is flat.
/// </summary>
public sealed class EnchantValue
{
    /// <summary>The enchant set (an enchant row's set, not the row itself).</summary>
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

    /// <summary>The bonuses as a list, once listed or stored; the fields are not read again after that.</summary>
    public List<AttributeValue>? enchantValues;

    public EnchantValue()
    {
    }

    /// <summary>The piece's current enchant: its set and its bonuses.</summary>
    public EnchantValue(Equipment equip)
        : this(equip.EnchantTypeID, equip.EnchantAttributeValues)
    {
    }

    public EnchantValue(int enchantID, List<AttributeValue>? enchantList)
    {
        enchanting = enchantID;
        EnchantValues = enchantList;
    }

    /// <summary>
    /// Getter: every flat bonus above 0 in attribute order, then every fraction above 0 (HP to Matk turned from
    /// percentage numbers into fractions), built once. Setter: each entry into its field, a later one for the same field
    /// winning; a value below 1 is a fraction, anything else flat; ids outside HP to Speed are skipped; a list already
    /// built is left alone.
    /// </summary>
    public List<AttributeValue>? EnchantValues
    {
        get => enchantValues ??= ListOf(Flat(), Fractions());
        set
        {
            if (value == null) return;
            var flat = Flat();
            var fractions = Fractions();
            foreach (var entry in value)
            {
                if (entry == null) continue;
                var i = (int)entry.AttributeID - 1;
                if (i is < 0 or >= Attributes) continue;
                if (entry.value < 1) fractions[i] = IsPercentNumber(entry.AttributeID) ? entry.value * 100f : entry.value;
                else flat[i] = entry.value;
            }
            Store(flat, fractions);
        }
    }

    /// <summary>The attributes an enchant can carry: HP to Speed.</summary>
    public const int Attributes = 12;

    /// <summary>Attributes whose fraction is written as a percentage number.</summary>
    public static bool IsPercentNumber(EEquipAttribute attribute) =>
        attribute is EEquipAttribute.HP or EEquipAttribute.MP or EEquipAttribute.Patk or EEquipAttribute.Matk;

    /// <summary>Flat bonuses first, then fractions, each above 0 only, in attribute order.</summary>
    public static List<AttributeValue> ListOf(float[] flat, float[] fractions)
    {
        var list = new List<AttributeValue>();
        for (var i = 0; i < flat.Length; i++)
        {
            if (flat[i] > 0) list.Add(new AttributeValue((EEquipAttribute)(i + 1), flat[i]));
        }
        for (var i = 0; i < fractions.Length; i++)
        {
            if (fractions[i] <= 0) continue;
            var attribute = (EEquipAttribute)(i + 1);
            list.Add(new AttributeValue(attribute, IsPercentNumber(attribute) ? fractions[i] / 100f : fractions[i]));
        }
        return list;
    }

    public float[] Flat() => [hp, mp, patk, matk, pdef, mdef, hit, eva, critical, resistCritical, movement, speed];

    public float[] Fractions() =>
    [
        hp_decimal, mp_decimal, patk_decimal, matk_decimal, pdef_decimal, mdef_decimal, hit_decimal, eva_decimal, critical_decimal,
        resistCritical_decimal, movement_decimal, speed_decimal,
    ];

    private void Store(float[] f, float[] d)
    {
        (hp, mp, patk, matk, pdef, mdef, hit, eva, critical, resistCritical, movement, speed) = (f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11]);
        (hp_decimal, mp_decimal, patk_decimal, matk_decimal, pdef_decimal, mdef_decimal) = (d[0], d[1], d[2], d[3], d[4], d[5]);
        (hit_decimal, eva_decimal, critical_decimal, resistCritical_decimal, movement_decimal, speed_decimal) = (d[6], d[7], d[8], d[9], d[10], d[11]);
    }
}
