using Zomu.Platform.Animation;

namespace Zomu.Client.Shop;

/// <summary>
/// One large reveal card of the draw result screen: its reveal animation, then its glow, its scale pop and, for a
/// card, its flash and the card's own new-card screen. Every delay is its own callback, so two cards never share one.
/// </summary>
public sealed class UIDrawResultItem
{
    public const string RevealState = "UI_choukadaoju_Anim";
    public const string CardGlow = "FX_chouka2";
    public const string ItemGlow = "FX_chouka";
    public const string Flash = "FX_shan";

    /// <summary>The glow comes this long before the animation's end.</summary>
    public const int GlowLead = 200;

    public const int FlashDelay = 200;

    /// <summary>A revealed card waits this long before its new-card screen.</summary>
    public const int CardScreenDelay = 800;

    public readonly GameObject go;
    public readonly UISprite? frame;
    public readonly Animator? animator;
    public readonly TweenScale? scale;
    public readonly UILabel? nameLabel;
    public readonly UIBagItem? cell;
    public GameObject? glow;
    public GameObject? flash;

    private readonly UIDrawResultPanel _screen;
    private readonly Handler _readLength;
    private readonly Handler _tweenStep;
    private readonly Handler _glowStep;
    private readonly Handler _flashStep;
    private readonly Handler _cardStep;
    private readonly Handler _hide;
    private GameObject? _cardGlowFx;
    private GameObject? _itemGlowFx;
    private GameObject? _flashFx;

    public UIDrawResultItem(GameObject go, UIDrawResultPanel screen)
    {
        this.go = go ?? throw new ArgumentNullException(nameof(go));
        _screen = screen;
        frame = go.GetComponent<UISprite>();
        animator = go.GetComponent<Animator>();
        scale = go.GetComponent<TweenScale>();
        nameLabel = go.FindThenScript<UILabel>("Name/Label");
        if (go.FindCom("PART_Item") is { } item) cell = new UIBagItem(item, new BagItemOptions(null, 1f, true, false, false, null, false, System.Numerics.Vector2.Zero));
        _readLength = ReadLength;
        _tweenStep = TweenStep;
        _glowStep = MakeGlow;
        _flashStep = MakeFlash;
        _cardStep = CardStep;
        _hide = Hide;
    }

    /// <summary>The card's kind while it shows a card; 0 for an item.</summary>
    public int CardId { get; private set; }

    /// <summary>The revealed card had its waiting record when the draw was taken in.</summary>
    public bool HasRecord { get; private set; }

    public bool Visible => go.activeSelf;

    /// <summary>Visible with its reveal animation still running.</summary>
    public bool Playing => Visible && animator is { enabled: true } a && a.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f;

    public bool Finished => Visible && !Playing;

    public void ShowCard(int cardBaseId, int star, bool hasRecord)
    {
        Begin();
        CardId = cardBaseId;
        HasRecord = hasRecord;
        var row = CardCfgHelper.instance.GetCfg(cardBaseId);
        if (row == null) OutLog.LogError("draw result: card kind " + cardBaseId + " has no card row; its reveal shows a plain frame", Environment.StackTrace);
        if (nameLabel != null) nameLabel.text = row?.name ?? string.Empty;
        cell?.UpdateCard(cardBaseId, star);
        if (frame != null) frame.spriteName = BagItemUtil.GetDrawBackground(row?.cardMinType ?? 1);
        _screen.isWantNext = false;
        Animate();
    }

    public void ShowItem(int itemId, int num)
    {
        Begin();
        CardId = 0;
        HasRecord = false;
        if (nameLabel != null) nameLabel.text = ItemCfgHelper.instance.GetItemName(itemId);
        cell?.UpdateItem(itemId, num, true);
        if (frame != null) frame.spriteName = BagItemUtil.GetDrawBackground(1);
        Animate();
    }

    private void Begin()
    {
        Cancel();
        go.SetActive(true);
        Destroy(ref glow);
        Destroy(ref flash);
    }

    private void Animate()
    {
        if (animator != null)
        {
            animator.enabled = true;
            animator.Play(RevealState);
        }
        // the state's length is read once it has started, a frame on
        TimerManager.instance.DoFrameOnce(1, _readLength, true);
    }

    private void ReadLength()
    {
        var length = animator?.GetCurrentAnimatorStateInfo(0).length ?? 0f;
        var ms = (int)Math.Ceiling(length * 1000f);
        TimerManager.instance.DoOnce(ms, _tweenStep, true);
        TimerManager.instance.DoOnce(ms - GlowLead, _glowStep, true);
    }

    /// <summary>The reveal ends now: the animation jumps to its end, the glow shows, and the pop follows a frame on.</summary>
    public void FinishNow()
    {
        animator?.Play(RevealState, 0, 2f);
        MakeGlow();
        TimerManager.instance.RemoveHandler(_readLength);
        TimerManager.instance.RemoveHandler(_glowStep);
        TimerManager.instance.RemoveHandler(_tweenStep);
        TimerManager.instance.DoFrameOnce(1, _tweenStep, true);
    }

    private void MakeGlow()
    {
        Destroy(ref glow);
        GameObject? template;
        if (CardId != 0) template = _cardGlowFx ??= AssetMgr.LoadFx(CardGlow);
        else template = _itemGlowFx ??= AssetMgr.LoadFx(ItemGlow);
        if (template != null) glow = GameObjectUtil.AddChild(go, template);
    }

    private void TweenStep()
    {
        if (animator != null) animator.enabled = false;
        if (scale != null)
        {
            scale.ResetToBeginning();
            scale.PlayForward();
        }
        if (CardId == 0) return;
        TimerManager.instance.DoOnce(FlashDelay, _flashStep, true);
        TimerManager.instance.DoOnce(CardScreenDelay, _cardStep, true);
    }

    private void MakeFlash()
    {
        Destroy(ref flash);
        var template = _flashFx ??= AssetMgr.LoadFx(Flash);
        if (template != null) flash = GameObjectUtil.AddChild(go, template);
    }

    private void CardStep() => _screen.CardRevealed(this);

    /// <summary>Hides the card after <paramref name="delay"/> ms, so it stays briefly beside the next.</summary>
    public void HideLater(int delay) => TimerManager.instance.DoOnce(delay, _hide, true);

    public void Hide()
    {
        TimerManager.instance.RemoveHandler(_hide);
        go.SetActive(false);
    }

    /// <summary>Every pending step of this card goes: the screen hides or the reveal starts over.</summary>
    public void Cancel()
    {
        TimerManager.instance.RemoveHandler(_readLength);
        TimerManager.instance.RemoveHandler(_tweenStep);
        TimerManager.instance.RemoveHandler(_glowStep);
        TimerManager.instance.RemoveHandler(_flashStep);
        TimerManager.instance.RemoveHandler(_cardStep);
        TimerManager.instance.RemoveHandler(_hide);
    }

    private static void Destroy(ref GameObject? fx)
    {
        if (fx != null) EngineObject.Destroy(fx);
        fx = null;
    }
}
