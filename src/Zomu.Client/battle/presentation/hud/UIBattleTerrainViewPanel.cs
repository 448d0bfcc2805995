using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The terrain card, a plain object on the HUD's child "UI_DixingS": a cell's terrain name and picture, how the
/// terrain raises or lowers cards of two elements, and its first two stat effects. A terrain the tables do not
/// describe shows the no-influence texts and is reported once, since a tap on every such cell would say it again.
/// </summary>
public sealed class UIBattleTerrainViewPanel
{
    public const string RootPath = "UI_DixingS";
    public const string PicturePrefix = "地图_";

    public static readonly IReadOnlyDictionary<EMapAttribute, string> terrainNameDictionary = new Dictionary<EMapAttribute, string>
    {
        [EMapAttribute.Brownness] = "UI_Attribute_Road",
        [EMapAttribute.Barrier] = "UI_Attribute_NotRun",
        [EMapAttribute.Gray] = "UI_Attribute_Mountainous",
        [EMapAttribute.Green] = "UI_Attribute_Trees",
        [EMapAttribute.Orange] = "UI_Attribute_Sand",
        [EMapAttribute.Cyan] = "UI_Attribute_Marsh",
        [EMapAttribute.Yellow] = "UI_Attribute_Method",
        [EMapAttribute.Black] = "UI_Attribute_Cemetery",
        [EMapAttribute.Purple] = "UI_Attribute_Home",
        [EMapAttribute.Red] = "UI_Attribute_Volcano",
        [EMapAttribute.LightGray] = "UI_Attribute_Snowfield",
        [EMapAttribute.Blue] = "UI_Attribute_Mechanical",
    };

    /// <summary>Element names by element value minus 1.</summary>
    public static readonly IReadOnlyList<string> characterTypeList =
        ["UI_Attribute_Water", "UI_Attribute_Fire", "UI_Attribute_Timber", "UI_Attribute_Radar", "UI_Attribute_Dark", "UI_Attribute_Light"];

    public static readonly Color RaisedColour = new(0.95f, 0.3f, 0.25f, 1f);
    public static readonly Color LoweredColour = new(0.3f, 0.85f, 0.4f, 1f);

    public readonly Transform? transform;
    public readonly UILabel? name;
    public readonly UISprite? terrainPic;
    public readonly UILabel? characterTypeBuff_1;
    public readonly UILabel? characterTypeBuff_2;
    public readonly UILabel? attribute_1_name;
    public readonly UILabel? attribute_1_value;
    public readonly UILabel? attribute_2_name;
    public readonly UILabel? attribute_2_value;

    private readonly HashSet<int> _reported = new();

    public UIBattleTerrainViewPanel(GameObject? root)
    {
        transform = root?.transform;
        name = root.FindThenScript<UILabel>("geziName");
        terrainPic = root.FindThenScript<UISprite>("Dditugezi");
        characterTypeBuff_1 = root.FindThenScript<UILabel>("CharaTypeBuff1");
        characterTypeBuff_2 = root.FindThenScript<UILabel>("CharaTypeBuff2");
        attribute_1_name = root.FindThenScript<UILabel>("SuXingA");
        attribute_1_value = root.FindThenScript<UILabel>("SuXingA/Label");
        attribute_2_name = root.FindThenScript<UILabel>("SuXingB");
        attribute_2_value = root.FindThenScript<UILabel>("SuXingB/Label");
    }

    public void OnShowPanel() => transform?.gameObject.SetActive(true);

    public void OnHidePanel() => transform?.gameObject.SetActive(false);

    public void InfoUpdate(EMapAttribute attributeInfo)
    {
        var index = (int)attributeInfo;
        var known = terrainNameDictionary.TryGetValue(attributeInfo, out var key);
        if (name != null) name.text = known ? Language.text(key!) : string.Empty;
        if (terrainPic != null && known) terrainPic.spriteName = PicturePrefix + index.ToString(CultureInfo.InvariantCulture);
        var ids = WorldRule.battle_attribute_buffId;
        var row = known && index < ids.Count ? BuffCfgHelper.instance.GetCfg(ids[index]) : null;
        if (row == null) Report(index, known, ids);
        SetCharacterBuff(row);
        SetAttributeBuff(row);
    }

    private void Report(int index, bool known, List<int> ids)
    {
        if (!_reported.Add(index)) return;
        var why = !known ? "is no terrain"
            : index >= ids.Count ? "has no entry in the terrain buff list"
            : "names buff " + ids[index].ToString(CultureInfo.InvariantCulture) + ", which has no row";
        OutLog.LogError("terrain view: attribute " + index.ToString(CultureInfo.InvariantCulture) + " " + why + "; shown as without influence", Environment.StackTrace);
    }

    /// <summary>The first two element pairs; with fewer than two the terrain reads as without influence.</summary>
    public void SetCharacterBuff(BuffCfg? buffCfg)
    {
        var pairs = buffCfg?.GetElementAddition() ?? [];
        if (pairs.Count >= 2)
        {
            SetText(characterTypeBuff_1, ElementLine(pairs[0].X, pairs[0].Y));
            SetText(characterTypeBuff_2, ElementLine(pairs[1].X, pairs[1].Y));
            return;
        }
        SetText(characterTypeBuff_1, string.Empty);
        SetText(characterTypeBuff_2, Language.text("UI_Attribute_NotInfluence"));
    }

    public static string ElementLine(float element, float change)
    {
        var index = (int)element - 1;
        var elementKey = index >= 0 && index < characterTypeList.Count ? characterTypeList[index] : string.Empty;
        return Language.text("UI_Attribute_RoleAttack", elementKey, ChangeText(change));
    }

    /// <summary>A change as a percentage with up to seven significant digits: 0.2 is "+20", -0.1 is "-10".</summary>
    public static string ChangeText(float change)
    {
        var text = (change * 100f).ToString("G7", CultureInfo.InvariantCulture);
        return change > 0 ? "+" + text : text;
    }

    /// <summary>The first two of hit, evasion and the two defences that the terrain changes, in that order.</summary>
    public void SetAttributeBuff(BuffCfg? buffCfg)
    {
        var effects = StatEffects(buffCfg);
        SetText(attribute_1_name, Language.text(effects[0].key));
        SetText(attribute_2_name, Language.text(effects[1].key));
        SetValue(attribute_1_value, effects[0].value);
        SetValue(attribute_2_value, effects[1].value);
    }

    /// <summary>The stat effects shown, padded up to two: with "UI_Attribute_Not" after one effect, and once, then an empty line, after none.</summary>
    public static List<(string key, string value)> StatEffects(BuffCfg? buffCfg)
    {
        var list = new List<(string key, string value)>();
        if (buffCfg != null)
        {
            foreach (var (key, cell) in new[]
            {
                ("UI_Attribute_HitTheTarget", buffCfg.hit), ("UI_Attribute_Sidestep", buffCfg.eva),
                ("UI_Attribute_ObjectDefense", buffCfg.pdef), ("UI_Attribute_MagicDefense", buffCfg.mdef),
            })
            {
                if (cell != 0) list.Add((key, StatText(cell)));
            }
        }
        // a terrain that changes no stat says so once; its second line stays empty
        if (list.Count == 0) list.AddRange([("UI_Attribute_Not", string.Empty), (string.Empty, string.Empty)]);
        else if (list.Count == 1) list.Add(("UI_Attribute_Not", string.Empty));
        return list;
    }

    /// <summary>A stat cell in hundredths of a percent, truncated to a whole percent: 250 is "+2%", -250 is "-2%", 50 is "+0%".</summary>
    public static string StatText(int cell) =>
        (cell > 0 ? "+" : string.Empty) + (cell / 100).ToString(CultureInfo.InvariantCulture) + "%";

    private static void SetValue(UILabel? label, string value)
    {
        if (label == null) return;
        label.text = value;
        label.color = value.Contains('+', StringComparison.Ordinal) ? RaisedColour : LoweredColour;
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label != null) label.text = text;
    }
}
