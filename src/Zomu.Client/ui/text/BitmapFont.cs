namespace Zomu.Client.UI;

/// <summary>
/// A text drawn with one sprite per character from a sprite atlas whose sprite names are single characters (damage
/// numbers, timers). Every character cell is as wide as the atlas's "0".
/// </summary>
public sealed class BitmapFont : Behaviour
{
    public enum Align
    {
        Center = 0,
        Left = 1,
        Right = 2,
    }

    /// <summary>The glyph every cell takes its size from.</summary>
    public const string CellGlyph = "0";

    /// <summary>The name of the atlas; one that is not registered yet is loaded from the atlas bundle once.</summary>
    public string fontAtlas = string.Empty;

    public Align align = Align.Center;

    /// <summary>The object whose children are the character sprites.</summary>
    public GameObject? alignRoot;

    /// <summary>Gap between characters.</summary>
    public int Space;

    public List<UISprite> textList = new();
    public string _text = string.Empty;
    public int _width;

    private static readonly string?[] Glyphs = new string?[128];

    private bool _built;

    /// <summary>Every character cell made so far, shown or not: a new text reuses them, so a timer allocates nothing.</summary>
    private readonly List<UISprite> _cells = new();

    private string? _cellAtlas;
    private int _cellWidth;
    private int _depth;

    public string text
    {
        get => _text;
        set
        {
            if (value == _text && _built) return;
            _text = value ?? string.Empty;
            Rebuild();
        }
    }

    /// <summary>The width of the text drawn.</summary>
    public int width => _width;

    public override void Awake()
    {
        try
        {
            Rebuild();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    private void Rebuild()
    {
        var root = alignRoot ?? gameObject;
        if (!_built || _cellAtlas != fontAtlas)
        {
            // the first text, or another atlas: cells of their own size
            if (_built) GameObjectUtil.DestroyChildren(root, immediate: true);
            _cells.Clear();
            _cellAtlas = fontAtlas;
            _depth = TopDepth() + 1;
        }
        _built = true;
        textList.Clear();
        _width = 0;
        for (var i = 0; i < _text.Length; i++)
        {
            var sprite = i < _cells.Count && EngineObject.IsAlive(_cells[i]) ? _cells[i] : MakeCell(root, i);
            if (!sprite.gameObject.activeSelf) sprite.gameObject.SetActive(true);
            sprite.transform.localPosition = new System.Numerics.Vector3(i * _cellWidth, 0, 0);
            _width += _cellWidth;
            sprite.spriteName = Glyph(_text[i]);
            textList.Add(sprite);
        }
        for (var i = _text.Length; i < _cells.Count; i++)
        {
            if (EngineObject.IsAlive(_cells[i]) && _cells[i].gameObject.activeSelf) _cells[i].gameObject.SetActive(false);
        }
        var x = align switch
        {
            Align.Center => -_width / 2,
            Align.Right => -_width,
            _ => 0,
        };
        root.transform.localPosition = new System.Numerics.Vector3(x, 0, 0);
    }

    private UISprite MakeCell(GameObject root, int i)
    {
        var atlas = UIAtlas.Find(fontAtlas) ?? (fontAtlas.Length > 0 ? AssetMgr.LoadAtlas(fontAtlas) : null);
        var go = new GameObject("char" + i);
        go.transform.SetParent(root.transform, false);
        go.layer = root.layer;
        var sprite = go.AddComponent<UISprite>();
        sprite.atlasName = atlas?.name ?? fontAtlas;
        sprite.spriteName = CellGlyph;
        sprite.depth = _depth;
        sprite.MakePixelPerfect();
        sprite.pivot = UIWidget.Pivot.Left;
        _cellWidth = sprite.width + Space;
        if (i < _cells.Count) _cells[i] = sprite;
        else _cells.Add(sprite);
        return sprite;
    }

    private static string Glyph(char c) => c < Glyphs.Length ? Glyphs[c] ??= c.ToString() : c.ToString();

    /// <summary>The highest widget depth of the view the font sits in, so its characters draw above it.</summary>
    private int TopDepth()
    {
        var top = transform;
        while (top.parent != null && top.gameObject.GetComponent<UIPanel>() == null) top = top.parent;
        var max = 0;
        foreach (var w in top.gameObject.GetComponentsInChildren<UIWidget>(true))
        {
            if (w.depth > max) max = w.depth;
        }
        return max;
    }
}
