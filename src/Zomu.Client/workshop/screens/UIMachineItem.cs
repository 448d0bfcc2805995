namespace Zomu.Client.Giant;

/// <summary>
/// One machine cell of the workshop screen: blank without a machine row, locked, empty, running (its bar and time
/// ticking every second until it turns finished on its own) or finished, with the actions that fit the own workshop
/// or a friend's.
/// </summary>
public sealed class UIMachineItem
{
    public UIWorkShopRecords.MachineRecord? data;
    public GameObject? Item;
    public GameObject? NullFood;
    public GameObject? Making;
    public GameObject? Complate;
    public GameObject? Locked;
    public GameObject? canHelp;
    public GameObject? addSpeed;
    public GameObject? canSteal;
    public UITexture? itemIcon;
    public UILabel? num;
    public UILabel? des;
    public UIProgressBar? jinduTiao;
    public UILabel? time;
    public ProductionCfg? proCfg;

    /// <summary>The full production length in ms, from its row: a speed-up makes the bar jump forward.</summary>
    public long fishTime;

    public long needTime;

    /// <summary>The machine is unlocked; an empty own machine may then be filled.</summary>
    public bool open;

    private readonly Handler _tick;
    private readonly GameObject? _putIn;
    private bool _ticking;

    public UIMachineItem(GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        _tick = TimeChange;
        Item = go.FindCom("Item");
        itemIcon = go.FindThenScript<UITexture>("Item/Icon");
        num = go.FindThenScript<UILabel>("Item/Num");
        NullFood = go.FindCom("NullFood");
        Locked = go.FindCom("NullFood/Locked");
        des = go.FindThenScript<UILabel>("NullFood/Des");
        _putIn = go.FindCom("NullFood/Plus");
        Making = go.FindCom("Making");
        jinduTiao = go.FindThenScript<UIProgressBar>("Making/Bar");
        time = go.FindThenScript<UILabel>("Making/Time");
        addSpeed = go.FindCom("Making/AddSpeed");
        canHelp = go.FindCom("Making/CanHelp");
        Complate = go.FindCom("Complate");
        canSteal = go.FindCom("Complate/CanSteal");
        Click(addSpeed, OnSpeed);
        Click(NullFood, OnEmpty);
        Click(Item, OnItem);
        Click(canHelp, () => Send(UIWorkShopRequest.AddSpead));
        Click(canSteal, () => Send(UIWorkShopRequest.PickUp));
    }

    /// <summary>What keeps a machine locked: none, the player's level, or the VIP level; a machine needs every need it has.</summary>
    public enum LockKind
    {
        None,
        Level,
        Vip,
    }

    /// <summary>
    /// The lock of machine row <paramref name="cfg"/> for an owner of this level and VIP level. A row with both needs
    /// stays locked until both are met; the level is named first while it is short.
    /// </summary>
    public static LockKind LockOf(MachineCfg cfg, int level, int vipLevel)
    {
        ArgumentNullException.ThrowIfNull(cfg);
        if (cfg.needLv > 0 && level < cfg.needLv) return LockKind.Level;
        if (cfg.needVip > 0 && vipLevel < cfg.needVip) return LockKind.Vip;
        return LockKind.None;
    }

    private static long OwnId => PlayerData.playerVo?.guid ?? 0;

    private static bool Visiting => UIWorkShopDataMgr.isFriend;

    private static bool Finished(UIWorkShopRecords.ProductRecord product) => TimerManager.serviceTime >= product.finishTime;

    public void UpdateItem(UIWorkShopRecords.MachineRecord? vo)
    {
        StopTick();
        foreach (var part in new[] { Item, NullFood, Making, Complate, canHelp, addSpeed, canSteal }) part?.SetActive(false);
        Locked?.SetActive(true);
        _putIn?.SetActive(false);
        data = vo;
        proCfg = null;
        open = false;
        if (vo == null) return;
        if (MachineCfgHelper.instance.GetCfg(vo.machineId) is not { } cfg)
        {
            OutLog.LogError("MachineCfg Is Null,ID" + vo.machineId, Environment.StackTrace);
            return;
        }
        var player = PlayerData.playerVo;
        var visiting = Visiting;
        var lockKind = visiting ? LockOf(cfg, vo.level, vo.vipLevel) : LockOf(cfg, player?.level ?? 0, player?.vipLevel ?? 0);
        if (lockKind != LockKind.None)
        {
            NullFood?.SetActive(true);
            des?.gameObject.SetActive(!visiting);
            if (!visiting) LabelText.SetText(des, lockKind == LockKind.Level ? Language.text("ui_module_level", cfg.needLv) : Language.text("ui_module_vipLevel", cfg.needVip));
            return;
        }
        des?.gameObject.SetActive(false);
        Locked?.SetActive(false);
        open = true;
        if (vo.status == 0 || vo.currProductVo is not { } product)
        {
            NullFood?.SetActive(true);
            _putIn?.SetActive(!visiting);
            return;
        }
        Item?.SetActive(true);
        num?.gameObject.SetActive(false);
        proCfg = ProductionCfgHelper.instance.GetByproductioItemID(product.productioItemId);
        if (!Finished(product))
        {
            Making?.SetActive(true);
            addSpeed?.SetActive(!visiting);
            if (proCfg == null)
            {
                OutLog.LogError("ProductionCfg Is Null,ID" + product.productioItemId, Environment.StackTrace);
                return;
            }
            if (visiting && HelpsLeft > 0) canHelp?.SetActive(!vo.helpedPlayerList.Contains(OwnId));
            SetIcon(proCfg.itemId);
            fishTime = proCfg.productionTime * 1000L;
            TimeChange();
            if (data?.currProductVo != null && Making?.activeSelf == true)
            {
                TimerManager.instance.DoLoop(1000, _tick);
                _ticking = true;
            }
            return;
        }
        ShowFinished(product, visiting && vo.stealedCounts <= 1);
    }

    private static int HelpsLeft => UIWorkShopDataMgr.instance.workShopInfo?.restHelpNum ?? 0;

    /// <summary>One tick of a running production; at its end the cell turns finished and the badge is checked again.</summary>
    public void TimeChange()
    {
        if (data?.currProductVo is not { } product)
        {
            StopTick();
            return;
        }
        needTime = product.finishTime - TimerManager.serviceTime;
        if (needTime > 0)
        {
            if (jinduTiao != null) jinduTiao.value = fishTime > 0 ? (float)(fishTime - needTime) / fishTime : 0f;
            LabelText.SetText(time, TimerUtils.toTimeString(needTime / 1000));
            return;
        }
        MessageCenter.PostMessage(EMessage.RedPoint_WorkShop_Check);
        Making?.SetActive(false);
        StopTick();
        // the end seen here is not checked against the steal count, as the product has only just finished
        ShowFinished(product, Visiting);
    }

    private void ShowFinished(UIWorkShopRecords.ProductRecord product, bool maySteal)
    {
        Complate?.SetActive(true);
        if (proCfg != null) SetIcon(proCfg.productioItemId);
        LabelText.SetText(num, product.productioItemNum.ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + product.originalItemNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
        num?.gameObject.SetActive(true);
        if (maySteal && data != null) canSteal?.SetActive(!data.stealedPlayerList.Contains(OwnId));
    }

    private void SetIcon(int itemId)
    {
        if (itemIcon == null) return;
        var icon = ItemCfgHelper.instance.GetCfg(itemId)?.icon;
        itemIcon.mainTexture = string.IsNullOrEmpty(icon) ? null : AssetMgr.LoadIcon(icon);
    }

    private void OnSpeed()
    {
        if (data == null) return;
        if (UIBagDataMgr.instance.GetItemNum(WorldRule.workshop_speed_up) < 1)
        {
            UIBagUtil.BuyAccSpead();
            return;
        }
        if (!Visiting) UIWorkShopRequest.AddSpead(data.playerId, data.machineId);
    }

    private void OnEmpty()
    {
        if (data == null || Visiting || !open) return;
        UIWorkShopDataMgr.instance.MachineID = data.machineId;
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Material);
    }

    private void OnItem()
    {
        // a pick-up only once the product is strictly past its end, so the server never sees it a moment early
        if (data is not { status: 1, currProductVo: { } product } || Visiting || TimerManager.serviceTime <= product.finishTime) return;
        UIWorkShopRequest.PickUp(data.playerId, data.machineId);
    }

    private void Send(Action<long, int> request)
    {
        if (data != null) request(data.playerId, data.machineId);
    }

    private static void Click(GameObject? go, Action act)
    {
        if (go != null) MyEventListener.Get(go).onClick = _ => act();
    }

    private void StopTick()
    {
        if (!_ticking) return;
        TimerManager.instance.RemoveHandler(_tick);
        _ticking = false;
    }

    public void Dispose() => StopTick();
}
