namespace Zomu.Client.Cards;

/// <summary>
/// One card the player owns, as the server sends it; the server computes every stat. So far the
/// fields the tables read of a card: its identity, its kind and the pieces it wears.
/// </summary>
public class CardVo
{
    /// <summary>The owned card's own id, the identity every request and lookup uses.</summary>
    public long cardId;

    /// <summary>The card table row of the card's kind.</summary>
    public int baseId;

    public string? name;
    public int level;

    /// <summary>Combat power, as the server computes it; ranks cards of equal level.</summary>
    public long fighting;

    public int star;
    public int minTypeAdd;
    public ECareerType career;
    public EElementType element;

    /// <summary>Uids of the worn pieces; an empty text stands for an empty slot.</summary>
    public List<string> equipList = new();

    private Dictionary<int, int>? _enchantSets;

    public CardCfg? cfg => CardCfgHelper.instance.GetCfg(baseId);

    /// <summary>The super-evolution row of the card's kind; none when the kind has none (id 0) or the table lacks it.</summary>
    public CardEvolutionCfg? EvolutionCfg => cfg is { super_evolution_id: not 0 } row ? CardEvolutionCfgHelper.instance.GetCfg(row.super_evolution_id) : null;

    /// <summary>A new list with one entry per worn piece, in slot order.</summary>
    public List<EquipVo> TheEquipList
    {
        get
        {
            var list = new List<EquipVo>();
            foreach (var uid in equipList)
            {
                if (!string.IsNullOrEmpty(uid)) list.Add(new EquipVo(uid));
            }
            return list;
        }
    }

    /// <summary>
    /// The enchant sets the worn pieces complete, each set to 2 or 4 pieces. Four pieces of one set end
    /// the scan, since no other set can be complete beside them.
    /// </summary>
    public Dictionary<int, int> EffectiveEnchantBuffID
    {
        get
        {
            _enchantSets = new Dictionary<int, int>();
            var types = TheEquipList.ConvertAll(e => e.equip?.EnchantTypeID ?? 0);
            for (var i = 0; i < types.Count - 1; i++)
            {
                var type = types[i];
                if (type == 0) continue;
                var later = 0;
                for (var j = i + 1; j < types.Count; j++)
                {
                    if (types[j] == type) later++;
                }
                if (later == 3)
                {
                    _enchantSets[type] = 4;
                    break;
                }
                if (later >= 1) _enchantSets.TryAdd(type, 2);
            }
            return _enchantSets;
        }
    }
}
