using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The marks of one hit over the spot where the actor stood: damage, heal, absorbed damage, the critical and the
/// evasion marks. The item rises, fades and removes itself after <see cref="Lifetime"/> of real time, so numbers
/// never pile up; the absorbed number of a hit that also took damage comes <see cref="AbsorbDelay"/> later.
/// </summary>
public sealed class UIDamageItem : Behaviour
{
    /// <summary>Real time an item shows, its delayed absorb number included.</summary>
    public const float Lifetime = 1.6f;

    public const int AbsorbDelay = 500;

    /// <summary>How far the marks rise over their life, in UI units.</summary>
    public const float Rise = 60f;

    public Vector3 targetPos;
    public GameObject? damagePrefab;
    public GameObject? critPrefab;
    public GameObject? recoverPrefab;
    public GameObject? evaPrefab;
    public GameObject? absorbPrefab;

    private readonly List<UIWidget> _widgets = new();
    private readonly Handler _absorbLater;
    private long _absorb;
    private float _age;

    public UIDamageItem() => _absorbLater = ShowAbsorb;

    public override void Awake()
    {
        damagePrefab = Template("damage");
        critPrefab = Template("crit");
        recoverPrefab = Template("recover");
        evaPrefab = Template("eva");
        absorbPrefab = Template("absorb");
    }

    public void SetDamage(Vector3 point, bool eva, long dhp, long absorb, bool crit, EElementRestrainType restrainType)
    {
        targetPos = point;
        if (eva)
        {
            Add(evaPrefab, null);
        }
        else
        {
            if (dhp > 0) AddFx(Add(damagePrefab, dhp.ToString(CultureInfo.InvariantCulture)), restrainType);
            // a heal is a whole number of HP, however large: never an exponent
            else if (dhp < 0) AddFx(Add(recoverPrefab, Math.Abs(dhp).ToString(CultureInfo.InvariantCulture)), restrainType);
            if (absorb > 0)
            {
                _absorb = absorb;
                if (dhp != 0) TimerManager.instance.DoOnce(AbsorbDelay, _absorbLater);
                else ShowAbsorb();
            }
            if (dhp != 0 && crit) Add(critPrefab, null);
        }
        UIElementFollowWorld.PlaceOverMap(transform, targetPos);
    }

    /// <summary>The restraint effect behind the number; with no render queue here, it is drawn first by sitting before the digits.</summary>
    public void AddFx(GameObject? parent, EElementRestrainType restrainType)
    {
        if (parent == null || restrainType == EElementRestrainType.None) return;
        var name = "FX_XK_0" + ((int)restrainType).ToString(CultureInfo.InvariantCulture);
        if (AssetMgr.LoadFx(name) is not { } fx) return;
        var go = GameObjectUtil.AddChild(parent, fx);
        go.name = name;
        go.transform.SetSiblingIndex(0);
        foreach (var w in go.GetComponentsInChildren<UIWidget>(true)) w.depth = Math.Min(w.depth, 0);
    }

    public override void Update()
    {
        UIElementFollowWorld.PlaceOverMap(transform, targetPos);
        _age += Time.unscaledDeltaTime;
        var t = Math.Clamp(_age / Lifetime, 0f, 1f);
        var lift = new Vector3(0, Rise * t, 0);
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            if (child.gameObject.activeSelf) child.localPosition = lift;
        }
        // the marks fade over the last third of their life
        var alpha = t < 0.66f ? 1f : Math.Max(0f, (1f - t) / 0.34f);
        foreach (var w in _widgets)
        {
            if (w != null) w.alpha = alpha;
        }
        if (_age >= Lifetime) EngineObject.Destroy(gameObject);
    }

    public override void OnDestroy() => TimerManager.instance.RemoveHandler(_absorbLater);

    private void ShowAbsorb()
    {
        try
        {
            Add(absorbPrefab, _absorb.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e)
        {
            OutLog.Log("absorbed number not shown: " + e.Message);
        }
    }

    /// <summary>Damage reads white, a heal green and an absorbed amount blue.</summary>
    private Color Tint(GameObject template) =>
        template == recoverPrefab ? new Color(0.45f, 1f, 0.45f, 1f) : template == absorbPrefab ? new Color(0.5f, 0.8f, 1f, 1f) : new Color(1f, 0.95f, 0.85f, 1f);

    private GameObject? Template(string name)
    {
        var go = gameObject.FindCom(name);
        go?.SetActive(false);
        return go;
    }

    /// <summary>A copy of the mark's template, its "BitmapFont" child showing the text when it has one.</summary>
    private GameObject? Add(GameObject? template, string? text)
    {
        if (template == null || gameObject == null) return null;
        var go = GameObjectUtil.AddChild(gameObject, template);
        go.name = template.name + "_shown";
        go.SetActive(true);
        ViewText.Localise(go);
        if (text != null && go.FindCom("BitmapFont")?.GetComponent<BitmapFont>() is { } font)
        {
            font.text = text;
            var tint = Tint(template);
            foreach (var digit in font.textList) digit.color = tint;
        }
        _widgets.AddRange(go.GetComponentsInChildren<UIWidget>(true));
        return go;
    }
}
