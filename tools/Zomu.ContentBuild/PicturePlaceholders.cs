using System.Text;

namespace Zomu.ContentBuild;

/// <summary>
/// Stand-ins for the pictures the tables name that the content holds none of yet (monster portraits, items,
/// buffs, emotes, the feature banners): each a tile in two hues of its own name with a plain mark of the kind of thing
/// it stands for, so two pictures never look alike and one name is one picture on every screen. The tile carries no
/// text: the name it is made from is an id no player should read, and the screen's own label already names the thing. A
/// screen may load a picture as an icon or as a texture, so each is made for both; a file of that name under
/// content/icons/ or content/textures/ is left to stand for itself on either road.
/// </summary>
public static class PicturePlaceholders
{
    public const string IconPrefix = CardPlaceholders.IconPrefix;
    public const string TexturePrefix = "prefabs/textures/update/";

    /// <summary>The cells that name pictures, by table and header; the card table's own pictures come from <see cref="CardPlaceholders"/>.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Fields = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["BattlePassCfg"] = ["freeIcon", "chargeIcon", "rightPicture"],
        ["BreachNodeCfg"] = ["nodeImage"],
        ["BuffCfg"] = ["icon"],
        ["CampJumpCfg"] = ["icon"],
        ["ChargeLimitCfg"] = ["rightPicture"],
        ["CopyBranchTypeCfg"] = ["icon"],
        ["DanCfg"] = ["icon"],
        ["DeepCfg"] = ["projIcon", "landIcon"],
        ["DictionaryCfg"] = ["campTextures"],
        ["DiyFileCfg"] = ["icon"],
        ["EquipCfg"] = ["icon"],
        ["ExpressionCfg"] = ["icon"],
        ["FixedActivityCfg"] = ["giftImage"],
        ["FubenTypeCfg"] = ["bigTypeTexture", "Icon"],
        ["GiantCfg"] = ["prefabIcon"],
        ["HeadIconCfg"] = ["icon"],
        ["ItemCfg"] = ["icon"],
        ["LanguageTypeCfg"] = ["icon"],
        ["MainAllStarCfg"] = ["icon"],
        ["MapCfg"] = ["icon"],
        ["MonsterCfg"] = ["icon", "halfBody"],
        ["OperActivityCfg"] = ["imgName", "actContentImg"],
        ["OrderCfg"] = ["icon"],
        ["RandomActivityCfg"] = ["smallTexture", "bigTexture"],
        ["SkillCfg"] = ["icon"],
        ["TeamCopyCfg"] = ["Icon"],
        ["TitleIconCfg"] = ["icon"],
        ["TrainCfg"] = ["icon"],
        ["TreasureShopCfg"] = ["icon", "texTure"],
        ["TreasureTypeCfg"] = ["icon", "childTypeIcon"],
        ["UnionBossCfg"] = ["icon"],
        ["UnionSmelteCfg"] = ["icon"],
        ["UnionTempleCfg"] = ["icon"],
        ["UnionTreeCfg"] = ["icon"],
        ["VipCfg"] = ["vip_textures"],
        ["WeatherCfg"] = ["icon"],
        ["WorldBossCfg"] = ["icon", "prefabIcon"],
    };

    /// <summary>The cells that hold the address of a picture the content server serves (content/adverts/), fetched and never packed.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Addresses = new Dictionary<string, string[]>(StringComparer.Ordinal)
    {
        ["MainSmallMapCfg"] = ["SmallMapTexture", "BigMapTextureTo1", "BigMapTextureTo2", "BigMapTextureTo3", "BigMapTextureTo4"],
    };

    /// <summary>
    /// The cells whose picture a screen spreads across a wide panel behind its own text (the lucky offer's backdrop):
    /// their stand-in is wide, so the mark stays small there instead of being stretched over the text.
    /// </summary>
    public static readonly IReadOnlySet<string> Wide = new HashSet<string>(StringComparer.Ordinal) { "RandomActivityCfg.bigTexture" };

    /// <summary>Every picture name the declared cells hold, with the table and cell that names it first.</summary>
    public static SortedDictionary<string, string> Named(string content) => Named(content, Fields);

    public static SortedDictionary<string, string> Named(string content, IReadOnlyDictionary<string, string[]> declared)
    {
        var names = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var (table, fields) in declared)
        {
            var file = Path.Combine(content, ContentCheck.ConfigFolder, table + ".txt");
            if (!File.Exists(file)) continue;
            var lines = File.ReadAllText(file, Encoding.UTF8).Split('\n').Select(l => l.TrimEnd('\r')).ToArray();
            var header = lines[0].Split('\t');
            foreach (var field in fields)
            {
                var cell = Array.IndexOf(header, field);
                if (cell < 0) throw new ContentBuildException(table + " has no cell \"" + field + "\", which names pictures");
                foreach (var line in lines.Skip(1))
                {
                    var cells = line.Split('\t');
                    if (cell >= cells.Length || cells[cell].Length == 0) continue;
                    names.TryAdd(cells[cell], table + "." + field);
                }
            }
        }
        return names;
    }

    /// <summary>Adds a placeholder on both roads for every named picture the content lacks.</summary>
    public static void Add(SortedDictionary<string, byte[]> bundles, string content)
    {
        foreach (var (name, source) in Named(content))
        {
            byte[]? picture = null;
            foreach (var prefix in new[] { IconPrefix, TexturePrefix })
            {
                var bundle = (prefix + name + ".png.ab").ToLowerInvariant();
                if (bundles.ContainsKey(bundle)) continue;
                var held = Held(content, name);
                picture ??= held ?? Tile(name, KindOf(source), Wide.Contains(source));
                bundles[bundle] = BundleWriter.Write([new BundleEntry(name.ToLowerInvariant() + ".png", picture, source + " picture " + name)]);
            }
        }
    }

    private static byte[]? Held(string content, string name)
    {
        foreach (var folder in new[] { "icons", "textures" })
        {
            var file = Path.Combine(content, folder, name + ".png");
            if (File.Exists(file)) return File.ReadAllBytes(file);
        }
        return null;
    }

    /// <summary>The kinds of thing a stand-in can stand for, each with a mark of its own.</summary>
    public enum Kind
    {
        /// <summary>Something held: an item, a piece of equipment, a shop's goods.</summary>
        Goods,
        /// <summary>Someone: a monster, a boss, a head.</summary>
        Figure,
        /// <summary>Something that acts: a skill, a buff, an emote, the weather, a rank badge.</summary>
        Effect,
        /// <summary>A banner, a map, a feature's picture.</summary>
        Picture,
    }

    private static readonly Dictionary<string, Kind> Kinds = new(StringComparer.Ordinal)
    {
        ["ItemCfg"] = Kind.Goods,
        ["EquipCfg"] = Kind.Goods,
        ["OrderCfg"] = Kind.Goods,
        ["TreasureShopCfg"] = Kind.Goods,
        ["TreasureTypeCfg"] = Kind.Goods,
        ["UnionSmelteCfg"] = Kind.Goods,
        ["MonsterCfg"] = Kind.Figure,
        ["WorldBossCfg"] = Kind.Figure,
        ["UnionBossCfg"] = Kind.Figure,
        ["GiantCfg"] = Kind.Figure,
        ["HeadIconCfg"] = Kind.Figure,
        ["DictionaryCfg"] = Kind.Figure,
        ["SkillCfg"] = Kind.Effect,
        ["BuffCfg"] = Kind.Effect,
        ["ExpressionCfg"] = Kind.Effect,
        ["WeatherCfg"] = Kind.Effect,
        ["TitleIconCfg"] = Kind.Effect,
        ["DanCfg"] = Kind.Effect,
    };

    /// <summary>The kind of thing the cell that names a picture ("ItemCfg.icon") stands for; a banner where the table is none of the others.</summary>
    public static Kind KindOf(string source)
    {
        var dot = source.IndexOf('.', StringComparison.Ordinal);
        return Kinds.TryGetValue(dot < 0 ? source : source[..dot], out var kind) ? kind : Kind.Picture;
    }

    /// <summary>A square tile of the name's hues with the kind's mark; a wide one (16:9) for a backdrop, its mark as large as on the square.</summary>
    public static byte[] Tile(string name, Kind kind, bool wide = false)
    {
        var (width, height) = wide ? (384, 216) : (96, 96);
        var canvas = new PlaceholderCanvas(width, height);
        var hue = Hue(name);
        canvas.RoundedRect(0, 0, width, height, 14, Shade(hue, 0.4f));
        // the foot's hue is the name's second, so two names whose first hues meet still differ
        canvas.Gradient(4, 4, width - 4, height - 4, 11, Shade(hue, 1.2f), Shade(Hue(new string(name.Reverse().ToArray())), 0.75f));
        Mark(canvas, kind, (width / 2) - 48, (height / 2) - 48);
        return canvas.ToPng();
    }

    // small and centred, well inside the border, so the tile reads at any size a frame gives it; drawn on a square of
    // 96 moved by (x, y)
    private static void Mark(PlaceholderCanvas canvas, Kind kind, float x, float y)
    {
        var light = (1f, 1f, 1f);
        switch (kind)
        {
            case Kind.Goods:
                canvas.Arc(x + 48, y + 48, 20, 13, 0, 360, light);
                canvas.Circle(x + 48, y + 48, 6, light);
                break;
            case Kind.Figure:
                canvas.Circle(x + 48, y + 38, 11, light);
                canvas.RoundedRect(x + 30, y + 54, x + 66, y + 70, 8, light);
                break;
            case Kind.Effect:
                canvas.Arc(x + 48, y + 48, 20, 15, 200, 340, light);
                canvas.Arc(x + 48, y + 48, 20, 15, 20, 160, light);
                canvas.Circle(x + 48, y + 48, 7, light);
                break;
            default:
                canvas.Circle(x + 60, y + 36, 7, light);
                canvas.RoundedRect(x + 26, y + 54, x + 70, y + 64, 4, light);
                break;
        }
    }

    /// <summary>A hue of the name alone (FNV-1a over its characters), the same on every build.</summary>
    public static (float r, float g, float b) Hue(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        var h = (hash % 3600) / 600f;
        var x = 1 - Math.Abs((h % 2) - 1);
        var (r, g, b) = (int)h switch
        {
            0 => (1f, x, 0f),
            1 => (x, 1f, 0f),
            2 => (0f, 1f, x),
            3 => (0f, x, 1f),
            4 => (x, 0f, 1f),
            _ => (1f, 0f, x),
        };
        // softened towards grey, as the card placeholders' hues are
        return (0.3f + (r * 0.6f), 0.3f + (g * 0.6f), 0.3f + (b * 0.6f));
    }

    private static (float r, float g, float b) Shade((float r, float g, float b) c, float k) =>
        (Math.Clamp(c.r * k, 0f, 1f), Math.Clamp(c.g * k, 0f, 1f), Math.Clamp(c.b * k, 0f, 1f));
}
