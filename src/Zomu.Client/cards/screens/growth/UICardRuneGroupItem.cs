using System.Globalization;

namespace Zomu.Client.Cards;

/// <summary>One rune group: its slots and the sums of the two attributes its runes give.</summary>
public sealed class UICardRuneGroupItem
{
    public List<UICardRuneItem> RuneItems = new();
    public UILabel? Attribute1Value;
    public UILabel? Attribute2Value;

    public UICardRuneGroupItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        if (go.FindCom("3Grid") is { } slots)
        {
            for (var j = 0; j < slots.transform.childCount; j++)
            {
                if (slots.FindCom("Item" + j.ToString(CultureInfo.InvariantCulture)) is { } slot) RuneItems.Add(new UICardRuneItem(slot));
            }
        }
        Attribute1Value = go.FindThenScript<UILabel>("Promotion/Attribute0/Value");
        Attribute2Value = go.FindThenScript<UILabel>("Promotion/Attribute1/Value");
    }

    public void UpdateGroup(List<RuneData> crystals, RuneType type, long cardId)
    {
        ArgumentNullException.ThrowIfNull(crystals);
        // one scan of the bag for the whole group: every empty slot of it takes the same runes
        var fits = UICardRuneView.Fitting(type).Count > 0;
        for (var j = 0; j < RuneItems.Count; j++) RuneItems[j].UpdateItem(crystals.Find(c => c.grid == j), type, j, cardId, fits);
        if (Sums(crystals, type) is not { } sums) return;
        if (Attribute1Value != null) Attribute1Value.text = sums.first;
        if (Attribute2Value != null) Attribute2Value.text = sums.second;
    }

    /// <summary>The group's two attribute sums as shown; none for a type past the five groups, which leaves the labels.</summary>
    public static (string first, string second)? Sums(IEnumerable<RuneData> crystals, RuneType type)
    {
        ArgumentNullException.ThrowIfNull(crystals);
        if ((int)type is < 0 or > 4) return null;
        var rows = crystals.Select(c => AttrPlusCfgHelper.instance.GetCfg(c.baseItemId)).OfType<AttrPlusCfg>().ToList();
        Func<AttrPlusCfg, float> first, second;
        switch (type)
        {
            case RuneType.Atk: (first, second) = (r => r.patk, r => r.matk); break;
            case RuneType.Def: (first, second) = (r => r.pdef, r => r.mdef); break;
            case RuneType.HPMP: (first, second) = (r => r.hp, r => r.mp); break;
            case RuneType.DEXEVA: (first, second) = (r => r.hit, r => r.eva); break;
            default: (first, second) = (r => r.critical, r => r.resistCritical); break;
        }
        return (Number(rows.Sum(first)), Number(rows.Sum(second)));
    }

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
