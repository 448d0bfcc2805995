namespace Zomu.Client.Items;

/// <summary>The strengthening side: the chance chosen and its price, the chance buttons and the strengthen button.</summary>
public sealed class UIStrengthenView : IReleasable
{
    /// <summary>A chance button held this long (ms) starts repeating.</summary>
    public const int HoldDelay = 300;

    /// <summary>A held chance button steps once every this many ms.</summary>
    public const int RepeatDelay = 100;

    public readonly GameObject view;
    public readonly UILabel? Chance;
    public readonly UILabel? Price;
    public readonly GameObject? MinusBtn;
    public readonly GameObject? PlusBtn;
    public readonly GameObject? FullBtn;
    public readonly GameObject? StrengthenBtn;
    public readonly EquipEffect FX_qianghua = new("FX_qianghua");
    public readonly EquipEffect FX_qianghua2 = new("FX_qianghua2");

    private readonly UIEquipUpgradePanel _parent;
    private readonly Handler _push;
    private readonly Handler _reduce;

    public UIStrengthenView(GameObject view, UIEquipUpgradePanel parent)
    {
        this.view = view;
        _parent = parent;
        Chance = view.FindThenScript<UILabel>("Chance");
        Price = view.FindThenScript<UILabel>("Price");
        MinusBtn = view.FindCom("MinusBtn");
        PlusBtn = view.FindCom("PlusBtn");
        FullBtn = view.FindCom("FullBtn");
        StrengthenBtn = view.FindCom("Guide_Equip_strengthenBtn");
        _push = () => parent.OnPush?.Invoke();
        _reduce = () => parent.OnReduce?.Invoke();
    }

    public void UpdateData(int ratioNum, int costDia)
    {
        view.SetActive(true);
        if (Chance != null) Chance.text = Language.text("UI_Equ_SuccessRatio", ratioNum);
        if (Price != null) Price.text = costDia.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void HideView() => view.SetActive(false);

    public void CreateFX(bool isSuccess) => (isSuccess ? FX_qianghua : FX_qianghua2).Play(view);

    /// <summary>
    /// Minus and plus step once on a tap's release; held, they repeat every <see cref="RepeatDelay"/> ms and step
    /// once more on the release. The full button asks for certainty; the strengthen button sends.
    /// </summary>
    public void AddDelegate()
    {
        if (MinusBtn != null) MyEventListener.Get(MinusBtn).AddDelayPress((_, held) => Hold(_reduce, held), HoldDelay);
        if (PlusBtn != null) MyEventListener.Get(PlusBtn).AddDelayPress((_, held) => Hold(_push, held), HoldDelay);
        if (FullBtn != null) MyEventListener.Get(FullBtn).onClick = _ => _parent.OnFull?.Invoke();
        if (StrengthenBtn != null) MyEventListener.Get(StrengthenBtn).onClick = go => _parent.OnStrengthen?.Invoke(go);
    }

    /// <summary>Stops a repeat still running: the screen hides, or an outcome locks it.</summary>
    public void StopRepeat()
    {
        TimerManager.instance.RemoveHandler(_push);
        TimerManager.instance.RemoveHandler(_reduce);
    }

    public void Dispose()
    {
        StopRepeat();
        FX_qianghua.Forget();
        FX_qianghua2.Forget();
    }

    private void Hold(Handler step, bool held)
    {
        if (held)
        {
            TimerManager.instance.DoLoop(RepeatDelay, step, true);
            return;
        }
        TimerManager.instance.RemoveHandler(step);
        step();
    }
}
