using System.Globalization;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The boss's HP as ten coloured layers, a counter of the layers left and a rolling number, on the head bar's child
/// "IfBoss". It counts in 64 bits throughout: a boss's HP passes what a float holds exactly (2^24), and a float would
/// show a remainder, a layer count and a number that are each a little off.
/// </summary>
public sealed class UIBattleBossHpBar : Behaviour
{
    public const int Layers = 10;

    /// <summary>The layer colours from full to empty; the last two are the empty bar's.</summary>
    public static readonly (byte r, byte g, byte b)[] colors =
    [
        (245, 49, 76), (255, 141, 13), (230, 234, 62), (191, 157, 88), (62, 93, 234), (2, 205, 6),
        (0, 232, 178), (245, 49, 218), (162, 62, 234), (160, 160, 160), (53, 41, 28), (53, 41, 28),
    ];

    public UISprite? HpUpLayer;
    public UISprite? HpDownLayer;
    public UIEffectLabel? CurHp;
    public UILabel? MapHp;
    public UILabel? LayerNum;
    public long maxHp;

    public override void Start()
    {
        try
        {
            HpUpLayer = gameObject.FindThenScript<UISprite>("BossBlood/HpUpLayer");
            HpDownLayer = gameObject.FindThenScript<UISprite>("BossBlood/HpDownLayer");
            var number = gameObject.FindCom("BossBlood/CurHp");
            maxHp = BattleBossMgr.bossMaxHp;
            MapHp = gameObject.FindThenScript<UILabel>("BossBlood/MapHp");
            LayerNum = gameObject.FindThenScript<UILabel>("BossBlood/LayerNum");
            CurHp = number == null ? null : number.GetComponent<UIEffectLabel>() ?? number.AddComponent<UIEffectLabel>();
            if (CurHp != null) CurHp.value = maxHp;
            if (BattleDataMgr.mapInfo?.battleType == EBattleType.WORLD_BOSS
                && UIGiantDataMgr.instance.worldBossList?.bossInfo.Find(b => b.id == UIGiantDataMgr.instance.BossId) is { } boss)
            {
                UpdateBossHp(boss.bossHp);
            }
            if (MapHp != null) MapHp.text = " / " + maxHp.ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>The boss's HP now; dropped until the bar has first run, since the next push shows the right value.</summary>
    public void UpdateBossHp(long hp)
    {
        if (CurHp == null) return;
        var (shown, layers, fill) = Layout(hp, maxHp);
        CurHp.value = shown;
        if (LayerNum != null) LayerNum.text = "x" + layers.ToString(CultureInfo.InvariantCulture);
        if (HpUpLayer != null)
        {
            HpUpLayer.fillAmount = fill;
            HpUpLayer.color = Colour(Layers - layers);
        }
        if (HpDownLayer != null) HpDownLayer.color = Colour(Layers + 1 - layers);
    }

    /// <summary>
    /// What the bar shows for an HP of <paramref name="hp"/> out of <paramref name="max"/>: the HP held within 0 and
    /// the maximum, the layers left (0 to 10) and the top layer's fill. A layer that is exactly full, or a maximum
    /// below ten (no layer size), shows full.
    /// </summary>
    public static (long shown, int layers, float fill) Layout(long hp, long max)
    {
        var a = Math.Max(0, Math.Min(hp, max));
        if (max <= 0) return (a, 0, 1f);
        // ceil(a * 10 / max) without the product passing 64 bits
        var layers = (int)(((Int128)a * Layers + max - 1) / max);
        var size = max / Layers;
        var rest = size > 0 ? a % size : 0;
        return (a, layers, rest > 0 ? (float)((double)rest / size) : 1f);
    }

    public static Color Colour(int index)
    {
        var (r, g, b) = colors[Math.Clamp(index, 0, colors.Length - 1)];
        return ColorUtil.GetColor(r, g, b);
    }
}
