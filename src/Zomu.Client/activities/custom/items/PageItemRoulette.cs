using System.Collections;
using System.Globalization;

namespace Zomu.Client.Activities;

/// <summary>
/// The lucky wheel of a custom page: lights "RouletteItem1" to N in ring order, of which one is lit at a time. The
/// server's values name the light to stop on and the prize; the lit light runs two full laps at an even pace, then a
/// last lap that stops on that light, and the prize shows. The claim button that starts a draw is held meanwhile.
/// </summary>
public sealed class PageItemRoulette : PageItem
{
    public readonly Dictionary<int, GameObject> mDic_roulette = new();
    public float mSpeed;
    private bool _isPlaying;
    public int mItemID_show = -1;
    public int mItemNum_show;
    public int mCardID_show = -1;
    public ReceiveButton? mBtn_roll;

    /// <summary>A run is under way; the starting button takes no click meanwhile.</summary>
    public bool isPlaying
    {
        get => _isPlaying;
        set
        {
            _isPlaying = value;
            mBtn_roll?.LockButtonClick(value);
        }
    }

    /// <summary>The light shown now, or 0 before the first run.</summary>
    public int LitLight => mDic_roulette.FirstOrDefault(l => l.Value.activeSelf).Key;

    public override void Init()
    {
        if (Params.TryGetValue("speed", out var speed))
        {
            if (float.TryParse(speed, NumberStyles.Float, CultureInfo.InvariantCulture, out var s)) mSpeed = s;
            else OutLog.LogWatch("roulette '" + itemName + "': speed '" + speed + "' is no number; it steps a frame at a time");
        }
        InitRouletteList();
        if (Params.TryGetValue("test", out var test) && int.TryParse(test, NumberStyles.Integer, CultureInfo.InvariantCulture, out var target)) TestRun(target);
    }

    public override void SetLocalData(PageItemModel? data)
    {
        base.SetLocalData(data);
        if (data == null || !Params.TryGetValue("buttonName", out var button)) return;
        if (CustomPageManager.Existing?.mDic_pages.TryGetValue(pageId, out var page) != true || page == null)
        {
            OutLog.LogWatch("roulette '" + itemName + "' has no open page " + pageId.ToString(CultureInfo.InvariantCulture) + " to find its button in");
            return;
        }
        mBtn_roll = TransformHelper.FindChildComponent<ReceiveButton>(page.gameObject, button);
        if (mBtn_roll == null) OutLog.LogWatch("roulette '" + itemName + "': its page has no claim button '" + button + "'");
    }

    public void InitRouletteList()
    {
        mDic_roulette.Clear();
        for (var n = 1; ; n++)
        {
            if (TransformHelper.Find(gameObject, "RouletteItem" + n.ToString(CultureInfo.InvariantCulture)) is not { } light) break;
            mDic_roulette[n] = light;
            light.SetActive(false);
        }
    }

    /// <summary>Starts a run on the server's values; values without a light, or arriving during a run, are dropped.</summary>
    public override void SetServerData(Dictionary<string, string> data)
    {
        if (data == null || isPlaying) return;
        if (!data.TryGetValue("index", out var indexText))
        {
            OutLog.LogWatch("roulette '" + itemName + "': values without \"index\"; no run");
            return;
        }
        isPlaying = true;
        try
        {
            var target = int.TryParse(indexText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var t) ? t : 0;
            var num = data.TryGetValue("itemNum", out var numText) && int.TryParse(numText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
            if (data.TryGetValue("itemID", out var item))
            {
                mItemID_show = int.Parse(item, NumberStyles.Integer, CultureInfo.InvariantCulture);
                mItemNum_show = num;
            }
            if (data.TryGetValue("cardID", out var card))
            {
                mCardID_show = int.Parse(card, NumberStyles.Integer, CultureInfo.InvariantCulture);
                mItemNum_show = num;
            }
            StartRun(target);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            OutLog.LogError("roulette '" + itemName + "': its prize does not read: " + e.Message, e.StackTrace);
            DropPrize();
            isPlaying = false;
        }
    }

    public void TestRun(int index)
    {
        isPlaying = true;
        StartRun(index);
    }

    private void StartRun(int target)
    {
        if (!isActiveAndEnabled)
        {
            OutLog.LogWatch("roulette '" + itemName + "' is not shown; its run does not start");
            DropPrize();
            isPlaying = false;
            return;
        }
        StartRoutine(SetRouletteGoelIndex(target));
    }

    /// <summary>Two full laps, then a last lap up to the target (to the last light for one outside the ring), one routine.</summary>
    public IEnumerator SetRouletteGoelIndex(int target)
    {
        var count = mDic_roulette.Count;
        var last = target >= 1 && target <= count ? target : count;
        // one flat loop: a nested routine would spend a frame of its own at each lap's end
        for (var step = 0; step < 2 * count + last; step++)
        {
            Light(step % count + 1);
            yield return Step();
        }
        ShowPrize();
        isPlaying = false;
    }

    private object? Step() => mSpeed > 0f ? new WaitForSeconds(mSpeed) : null;

    private void Light(int n)
    {
        foreach (var (i, light) in mDic_roulette) light.SetActive(i == n);
    }

    private void ShowPrize()
    {
        if (mItemID_show != -1)
        {
            UIGetItemMgr.ShowGetItem(mItemID_show, mItemNum_show);
            mItemID_show = -1;
        }
        if (mCardID_show == -1) return;
        var cardId = mCardID_show;
        mCardID_show = -1;
        if (CardCfgHelper.instance.GetCfg(cardId) is not { } cfg)
        {
            OutLog.LogError("roulette '" + itemName + "' won card " + cardId.ToString(CultureInfo.InvariantCulture) + ", which has no row; it is not shown", Environment.StackTrace);
            return;
        }
        var vo = new PlayerCardRecord
        {
            baseId = cardId,
            star = mItemNum_show,
            hp = cfg.hp,
            mp = cfg.mp,
            patk = cfg.patk,
            matk = cfg.matk,
            movement = cfg.movement,
            jump = cfg.jump,
            speed = cfg.speed,
            eva = cfg.eva,
            pdef = cfg.pdef,
            mdef = cfg.mdef,
            hit = cfg.hit,
            critical = cfg.critical,
            resistCritical = cfg.resistCritical,
        };
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.GetCard, new PanelData(vo));
    }

    // a run cut short shows no prize, and must leave none behind for the next run to show beside its own
    private void DropPrize()
    {
        mItemID_show = -1;
        mCardID_show = -1;
    }

    public override void OnDisable()
    {
        if (isPlaying) DropPrize();
        isPlaying = false;
    }
}
