using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Zomu.Client.Config;
using Zomu.Client.Config.Framework;

namespace Zomu.ContentBuild;

/// <summary>
/// Stand-ins for the card art there is none of yet, made from the card table so every card row has them: a box model
/// ("prefabs/cards/update/" + model) tinted by the card's element, with a child "Top" in its career's colour, the
/// resting state "idle" and one opening state per battle skill (named as the skill's playback names its opening); and
/// the icon, half-body and contract pictures (the element's hue, the career's mark, the card's initial). A model the
/// content holds (content/models/) keeps its shapes and gains the states; a picture under content/icons/ is left to it.
/// </summary>
public static class CardPlaceholders
{
    public const string ModelPrefix = "prefabs/cards/update/";
    public const string IconPrefix = "prefabs/icons/update/";
    public const string IdleState = "idle";

    // the opening motions cycle through the card's battle skills, so two skills of one card look apart
    private static readonly (string motion, float length, float amount)[] Openings = [("Lunge", 0.9f, 0.45f), ("Hop", 1.0f, 0.5f), ("Spin", 1.2f, 0f), ("Hop", 1.4f, 0.8f)];

    /// <summary>Adds the models and the pictures the content lacks to <paramref name="bundles"/>.</summary>
    public static void Add(SortedDictionary<string, byte[]> bundles, string content)
    {
        var cards = Rows<CardCfg>(content);
        var skills = Rows<SkillCfg>(content).ToDictionary(s => s.id);
        var effects = Rows<SkillEffectCfg>(content).ToDictionary(e => e.id);
        var icons = Path.Combine(content, "icons");
        foreach (var card in cards)
        {
            if (card.model.Length > 0) AddModel(bundles, card, OpeningNames(card, skills, effects));
            Picture(bundles, icons, card.icon, () => Icon(card));
            Picture(bundles, icons, card.halfBody, () => HalfBody(card));
            Picture(bundles, icons, card.QiYueIcon, () => Contract(card));
        }
    }

    /// <summary>
    /// The card's model: a model the content holds (content/models/) keeps its shapes and gets the resting and opening
    /// states when it has no animation controller of its own; a card without one gets the placeholder box.
    /// </summary>
    private static void AddModel(SortedDictionary<string, byte[]> bundles, CardCfg card, IReadOnlyList<string> openings)
    {
        var name = (ModelPrefix + card.model + ".prefab.ab").ToLowerInvariant();
        var entry = "views/" + card.model.ToLowerInvariant() + ".json";
        JsonObject layout;
        var source = "CardCfg row " + card.id;
        if (bundles.TryGetValue(name, out var held))
        {
            using var archive = new ZipArchive(new MemoryStream(held), ZipArchiveMode.Read);
            var found = archive.Entries.FirstOrDefault(e => e.FullName.EndsWith(".json", StringComparison.Ordinal));
            using var reader = found == null ? null : new StreamReader(found.Open(), Encoding.UTF8);
            if (reader == null || JsonNode.Parse(reader.ReadToEnd()) is not JsonObject model) return;
            var components = model["components"] as JsonArray ?? new JsonArray();
            if (components.Any(c => c?["type"]?.GetValue<string>() == "Animator")) return;
            components.Insert(0, Controller(openings));
            model["components"] = components;
            layout = model;
            entry = found!.FullName;
            source = "content model " + card.model + " with the states of CardCfg row " + card.id;
        }
        else
        {
            layout = Model(card, openings);
        }
        bundles[name] = BundleWriter.Write([new BundleEntry(entry, Encoding.UTF8.GetBytes(layout.ToJsonString()), source)]);
    }

    /// <summary>The names of the card's battle-skill openings in slot order, each once; a skill or playback row missing is passed over.</summary>
    public static List<string> OpeningNames(CardCfg card, IReadOnlyDictionary<int, SkillCfg> skills, IReadOnlyDictionary<int, SkillEffectCfg> effects)
    {
        var names = new List<string>();
        foreach (var id in new[] { card.attackSkill, card.activeSkill, card.mergeSkill, card.superSkill })
        {
            if (id == 0 || !skills.TryGetValue(id, out var skill) || !effects.TryGetValue(skill.fx, out var effect)) continue;
            var anim = effect.startSelfAnim;
            if (anim.Length > 0 && anim != IdleState && !names.Contains(anim)) names.Add(anim);
        }
        return names;
    }

    /// <summary>The animation controller: "idle" at rest, and the openings in turn of the motions.</summary>
    public static JsonObject Controller(IReadOnlyList<string> openings)
    {
        var states = new JsonArray { State(IdleState, "Bob", 2.4f, 0.06f) };
        for (var i = 0; i < openings.Count; i++)
        {
            var (motion, length, amount) = Openings[i % Openings.Length];
            states.Add(State(openings[i], motion, length, amount));
        }
        // the battle sets these on every actor: the evasion, hit and low-health poses and the walking speed
        var parameters = new JsonArray
        {
            Parameter("eva", "Bool"), Parameter("hit", "Bool"), Parameter("HP", "Bool"), Parameter("speed", "Float"),
        };
        return new JsonObject { ["type"] = "Animator", ["fields"] = new JsonObject { ["defaultState"] = IdleState, ["states"] = states, ["parameters"] = parameters } };
    }

    private static JsonObject Parameter(string name, string type) => new() { ["name"] = name, ["type"] = type };

    public static JsonObject Model(CardCfg card, IReadOnlyList<string> openings)
    {
        var tint = ElementColour(card.element);
        return new JsonObject
        {
            ["name"] = card.model,
            ["components"] = new JsonArray
            {
                Controller(openings),
                Box([0, 0.8f, 0], [0.8f, 1.6f, 0.5f], tint),
            },
            ["children"] = new JsonArray
            {
                new JsonObject { ["name"] = "Top", ["position"] = new JsonArray(0, 1.8f, 0), ["components"] = new JsonArray { Box([0, 0, 0], [0.42f, 0.4f, 0.42f], CareerColour(card.career)) } },
            },
        };
    }

    public static byte[] Icon(CardCfg card)
    {
        var canvas = new PlaceholderCanvas(128, 128);
        var hue = ElementColour(card.element);
        canvas.RoundedRect(0, 0, 128, 128, 18, Shade(hue, 0.45f));
        canvas.Gradient(5, 5, 123, 123, 14, Shade(hue, 1.25f), Shade(hue, 0.8f));
        Initial(canvas, card, 64, 58, 9);
        canvas.Circle(100, 100, 21, Shade(hue, 0.4f));
        CareerMark(canvas, card.career, 100, 100, 15, (1f, 1f, 1f));
        return canvas.ToPng();
    }

    public static byte[] HalfBody(CardCfg card)
    {
        var canvas = new PlaceholderCanvas(192, 288);
        var hue = ElementColour(card.element);
        canvas.Gradient(0, 0, 192, 288, 0, Shade(hue, 1.3f), Shade(hue, 0.7f));
        var body = Shade(hue, 0.45f);
        canvas.Circle(96, 92, 44, body);
        canvas.RoundedRect(30, 146, 162, 300, 48, body);
        Initial(canvas, card, 96, 206, 8);
        canvas.Circle(34, 34, 24, Shade(hue, 0.35f));
        CareerMark(canvas, card.career, 34, 34, 17, (1f, 1f, 1f));
        return canvas.ToPng();
    }

    public static byte[] Contract(CardCfg card)
    {
        var canvas = new PlaceholderCanvas(256, 256);
        var hue = ElementColour(card.element);
        canvas.RoundedRect(0, 0, 256, 256, 24, (0.93f, 0.84f, 0.55f));
        canvas.RoundedRect(8, 8, 248, 248, 18, Shade(hue, 0.35f));
        canvas.Circle(128, 108, 84, Shade(hue, 1.2f));
        canvas.Circle(128, 108, 72, Shade(hue, 0.8f));
        Initial(canvas, card, 128, 108, 12);
        CareerMark(canvas, card.career, 128, 222, 22, (0.93f, 0.84f, 0.55f));
        return canvas.ToPng();
    }

    public static (float r, float g, float b) ElementColour(EElementType element) => element switch
    {
        EElementType.Water => (0.25f, 0.55f, 0.95f),
        EElementType.Fire => (0.93f, 0.36f, 0.2f),
        EElementType.Wood => (0.32f, 0.72f, 0.3f),
        EElementType.Thunder => (0.62f, 0.45f, 0.95f),
        EElementType.Dark => (0.42f, 0.28f, 0.55f),
        EElementType.Light => (0.96f, 0.82f, 0.38f),
        _ => (0.6f, 0.62f, 0.66f),
    };

    public static (float r, float g, float b) CareerColour(ECareerType career) => career switch
    {
        ECareerType.Sword => (0.85f, 0.86f, 0.9f),
        ECareerType.Shield => (0.62f, 0.46f, 0.3f),
        ECareerType.Cane => (0.55f, 0.35f, 0.85f),
        ECareerType.Arch => (0.4f, 0.65f, 0.35f),
        ECareerType.Assist => (0.98f, 0.95f, 0.85f),
        ECareerType.Pet => (0.9f, 0.55f, 0.25f),
        _ => (0.5f, 0.5f, 0.5f),
    };

    /// <summary>Each career's mark in white strokes around a centre: a sword, a shield, a staff, a bow, a cross and a paw.</summary>
    public static void CareerMark(PlaceholderCanvas canvas, ECareerType career, float cx, float cy, float size, (float r, float g, float b) colour)
    {
        var s = size;
        switch (career)
        {
            case ECareerType.Sword:
                canvas.RoundedRect(cx - (s * 0.14f), cy - s, cx + (s * 0.14f), cy + (s * 0.55f), s * 0.1f, colour);
                canvas.RoundedRect(cx - (s * 0.55f), cy + (s * 0.35f), cx + (s * 0.55f), cy + (s * 0.55f), s * 0.08f, colour);
                canvas.RoundedRect(cx - (s * 0.12f), cy + (s * 0.55f), cx + (s * 0.12f), cy + s, s * 0.08f, colour);
                break;
            case ECareerType.Shield:
                canvas.RoundedRect(cx - (s * 0.75f), cy - (s * 0.85f), cx + (s * 0.75f), cy + (s * 0.1f), s * 0.2f, colour);
                canvas.Circle(cx, cy + (s * 0.05f), s * 0.75f, colour);
                break;
            case ECareerType.Cane:
                canvas.RoundedRect(cx - (s * 0.12f), cy - (s * 0.4f), cx + (s * 0.12f), cy + s, s * 0.1f, colour);
                canvas.Circle(cx, cy - (s * 0.6f), s * 0.38f, colour);
                break;
            case ECareerType.Arch:
                canvas.Arc(cx + (s * 0.35f), cy, s, s * 0.78f, 90f, 270f, colour);
                canvas.RoundedRect(cx + (s * 0.3f), cy - s, cx + (s * 0.42f), cy + s, 0, colour);
                break;
            case ECareerType.Assist:
                canvas.RoundedRect(cx - (s * 0.25f), cy - (s * 0.85f), cx + (s * 0.25f), cy + (s * 0.85f), s * 0.1f, colour);
                canvas.RoundedRect(cx - (s * 0.85f), cy - (s * 0.25f), cx + (s * 0.85f), cy + (s * 0.25f), s * 0.1f, colour);
                break;
            case ECareerType.Pet:
                canvas.Circle(cx, cy + (s * 0.3f), s * 0.5f, colour);
                canvas.Circle(cx - (s * 0.6f), cy - (s * 0.3f), s * 0.24f, colour);
                canvas.Circle(cx, cy - (s * 0.6f), s * 0.24f, colour);
                canvas.Circle(cx + (s * 0.6f), cy - (s * 0.3f), s * 0.24f, colour);
                break;
            default:
                canvas.Circle(cx, cy, s * 0.5f, colour);
                break;
        }
    }

    /// <summary>The first letter of the card's own name (its shared "baseId"), else of its name key.</summary>
    public static char InitialOf(CardCfg card)
    {
        foreach (var c in card.baseId.Length > 0 ? card.baseId : card._name)
        {
            if (char.IsAsciiLetter(c)) return char.ToUpperInvariant(c);
        }
        return '?';
    }

    private static void Initial(PlaceholderCanvas canvas, CardCfg card, float cx, float cy, float size)
    {
        // a shadow a little down and right, so the letter reads on light and dark hues alike
        canvas.Letter(InitialOf(card), cx - (2.5f * size) + (size * 0.12f), cy - (3.5f * size) + (size * 0.12f), size, (0f, 0f, 0f));
        canvas.Letter(InitialOf(card), cx - (2.5f * size), cy - (3.5f * size), size, (1f, 1f, 1f));
    }

    private static void Picture(SortedDictionary<string, byte[]> bundles, string icons, string name, Func<byte[]> draw)
    {
        if (name.Length == 0 || File.Exists(Path.Combine(icons, name + ".png"))) return;
        var bundle = (IconPrefix + name + ".png.ab").ToLowerInvariant();
        if (bundles.ContainsKey(bundle)) return;
        bundles[bundle] = BundleWriter.Write([new BundleEntry(name.ToLowerInvariant() + ".png", draw(), "CardCfg picture " + name)]);
    }

    private static JsonObject State(string name, string motion, float length, float amount) =>
        new() { ["name"] = name, ["length"] = length, ["motion"] = motion, ["amount"] = amount };

    private static JsonObject Box(float[] centre, float[] size, (float r, float g, float b) colour) => new()
    {
        ["type"] = "BoxRenderer",
        ["fields"] = new JsonObject
        {
            ["center"] = new JsonArray(centre[0], centre[1], centre[2]),
            ["size"] = new JsonArray(size[0], size[1], size[2]),
            ["color"] = new JsonArray(colour.r, colour.g, colour.b, 1f),
        },
    };

    private static (float r, float g, float b) Shade((float r, float g, float b) c, float f) => (Math.Clamp(c.r * f, 0f, 1f), Math.Clamp(c.g * f, 0f, 1f), Math.Clamp(c.b * f, 0f, 1f));

    /// <summary>The rows of a table source of the content, read with their row class; a row that does not read is passed over (the content check reports it).</summary>
    internal static List<T> Rows<T>(string content) where T : ICfg, new()
    {
        var file = Path.Combine(content, ContentCheck.ConfigFolder, TableFileAttribute.Of<T>() + ".txt");
        var rows = new List<T>();
        if (!File.Exists(file)) return rows;
        var lines = File.ReadAllText(file, Encoding.UTF8).Split('\n');
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd('\r');
            if (line.Length == 0) continue;
            var row = new T();
            try
            {
                row.AutoParse(line.Split('\t'));
            }
            catch (Exception e) when (e is FormatException or OverflowException or IndexOutOfRangeException or ArgumentException)
            {
                continue;
            }
            rows.Add(row);
        }
        return rows;
    }
}
