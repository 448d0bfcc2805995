using System.Text;

namespace Zomu.ContentBuild;

/// <summary>
/// Stand-ins for the pictures the tables name that the content holds none of yet (monster portraits, items,
/// buffs, emotes, the feature banners): each a tile in a hue of its own name, labelled with the name's word
/// initials and its number, so two pictures never look alike and one name is one picture on every screen. A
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
                picture ??= held ?? Tile(name);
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

    /// <summary>The label: the initials of the name's words, then its last number (up to five digits).</summary>
    public static (string letters, string number) Label(string name)
    {
        var words = name.Split(['_', '-', ' ', '.'], StringSplitOptions.RemoveEmptyEntries);
        var letters = new StringBuilder();
        var number = string.Empty;
        foreach (var word in words)
        {
            if (word.All(char.IsAsciiDigit)) number = word;
            else if (letters.Length < 4 && char.IsAsciiLetter(word[0])) letters.Append(char.ToUpperInvariant(word[0]));
        }
        if (number.Length > 5) number = number[^5..];
        return (letters.ToString(), number);
    }

    public static byte[] Tile(string name)
    {
        var canvas = new PlaceholderCanvas(96, 96);
        var hue = Hue(name);
        canvas.RoundedRect(0, 0, 96, 96, 14, Shade(hue, 0.4f));
        canvas.Gradient(4, 4, 92, 92, 11, Shade(hue, 1.2f), Shade(hue, 0.75f));
        var (letters, number) = Label(name);
        Line(canvas, letters, number.Length == 0 ? 38 : 20, 4f);
        Line(canvas, number, 56, 3f);
        return canvas.ToPng();
    }

    private static void Line(PlaceholderCanvas canvas, string text, float top, float size)
    {
        if (text.Length == 0) return;
        var advance = 6 * size;
        var left = 48 - ((text.Length * advance) - size) / 2f;
        for (var i = 0; i < text.Length; i++)
        {
            // a shadow a little down and right, so the label reads on light and dark hues alike
            canvas.Letter(text[i], left + (i * advance) + (size * 0.3f), top + (size * 0.3f), size, (0f, 0f, 0f));
            canvas.Letter(text[i], left + (i * advance), top, size, (1f, 1f, 1f));
        }
    }

    /// <summary>A hue of the name alone (FNV-1a over its characters), the same on every build.</summary>
    public static (float r, float g, float b) Hue(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        var h = (hash % 360) / 60f;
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
