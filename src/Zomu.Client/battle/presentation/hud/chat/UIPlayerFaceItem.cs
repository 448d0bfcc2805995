namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One taunt's bubble: the expression's line and icon, and the sender's head. It shows for <see cref="Lifetime"/>
/// seconds of real time while the strip shows, fading over the last <see cref="FadeTime"/>, then removes itself.
/// The head's name comes from the other player: it is only ever looked up as an icon's name.
/// </summary>
public sealed class UIPlayerFaceItem : Behaviour
{
    public const float Lifetime = 4f;
    public const float FadeTime = 1f;

    /// <summary>Longer than any icon name of the content; a longer one is not looked up.</summary>
    public const int MaxIconName = 64;

    public UILabel? label;
    public UISprite? faceIcon;
    public UITexture? playerIcon;

    private readonly List<UIWidget> _widgets = new();
    private bool _bound;
    private float _age;

    /// <summary>Seconds the bubble has shown so far.</summary>
    public float age => _age;

    public override void Awake() => Bind();

    private void Bind()
    {
        if (_bound) return;
        _bound = true;
        label = gameObject.FindThenScript<UILabel>("Label");
        faceIcon = gameObject.FindThenScript<UISprite>("ChatIcon");
        playerIcon = gameObject.FindThenScript<UITexture>("PlayerIcon");
        _widgets.AddRange(gameObject.GetComponentsInChildren<UIWidget>(true));
    }

    /// <summary>
    /// Shows the taunt. An expression without a row leaves the template's line and icon; a head name that is no
    /// plain icon name is logged and leaves the head empty.
    /// </summary>
    public void UpdateItem(TauntPush taunt)
    {
        Bind();
        if (label == null) return;
        if (ExpressionCfgHelper.instance.GetCfg(taunt.expressionId) is { } row)
        {
            LabelText.SetText(label, row.ChatLabel);
            if (faceIcon != null) faceIcon.spriteName = row.icon;
        }
        else
        {
            OutLog.LogWarning("a taunt names expression " + taunt.expressionId + ", which has no row; its bubble keeps the default line");
        }
        if (playerIcon == null) return;
        if (IsIconName(taunt.icon))
        {
            playerIcon.mainTexture = AssetMgr.LoadIcon(taunt.icon!);
        }
        else
        {
            playerIcon.mainTexture = null;
            OutLog.LogWarning("a taunt's head of " + (taunt.icon?.Length ?? 0) + " characters is no icon name; its bubble shows no head");
        }
    }

    /// <summary>A bare icon name: letters, digits, '_', '-' and inner dots, no folder and no way out of the icons.</summary>
    public static bool IsIconName(string? icon)
    {
        if (string.IsNullOrEmpty(icon) || icon.Length > MaxIconName || icon[0] == '.' || icon.Contains("..", StringComparison.Ordinal)) return false;
        foreach (var c in icon)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        }
        return true;
    }

    public override void Update()
    {
        _age += Time.unscaledDeltaTime;
        var left = Lifetime - _age;
        if (left <= 0f)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        if (left >= FadeTime) return;
        var alpha = left / FadeTime;
        foreach (var w in _widgets)
        {
            if (w != null) w.alpha = alpha;
        }
    }
}
