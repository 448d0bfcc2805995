/*
 * Draws a building that is fed up to its level's need and then gives a reward. UpdateView takes
 * the record from the guild cache, lets UIGuildFeedState work out what is allowed, and passes the
 * result to Draw, which keeps it in State and sets the widgets. Taps leave through the click
 * delegates, whose handlers test State before sending. Two messages bring control back: one only
 * redraws, the other replays the effect first.
 */
using System.Globalization;
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The world tree: its maturity of the level's need, water (free once a day), fertilise (the price ladder's next
/// step) and pick (the ripe fruit, once). The smelter derives this screen and reuses its widgets and taps.
/// </summary>
public class UIGuildTreeView : UIBasePanel
{
    public VoidDelegate? OnClose;
    public VoidDelegate? OnBtn1;
    public VoidDelegate? OnBtn2;
    public VoidDelegate? OnGetReward;

    public UIProgressBar? progress;
    public UILabel? progressText;
    public UILabel? cost;
    public GameObject? Btn1;
    public GameObject? Btn2;
    public GameObject? GetRewardBtn;
    public UISprite? levelIcon;
    public UILabel? levelLabel;
    public GameObject? effect;

    public UIGuildRecords.WorldTreeReply? data;
    public GuildTreeCfg? treeCfg;
    public GuildPaidActionCfg? ferCurCfg;
    public GuildPaidActionCfg? ferLastCfg;

    /// <summary>The state drawn last, which the taps test again.</summary>
    public UIGuildFeedState State { get; protected set; }

    private readonly MessageObservers _observers;

    public UIGuildTreeView()
        : this(EMessage.Guild_WorldTree_Refresh, EMessage.Guild_WorldTree_Feed)
    {
    }

    protected UIGuildTreeView(EMessage refresh, EMessage acted)
    {
        // UpdateView is virtual, so in a derived screen both messages run its override and draw
        // its own record.
        _observers = new MessageObservers().On(refresh, UpdateView).On(acted, OnActed);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    /// <summary>The view object of the effect replayed after this screen's own action.</summary>
    protected virtual string EffectName => "Effect";

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        progress = gameObject.FindThenScript<UIProgressBar>("Progress");
        progressText = gameObject.FindThenScript<UILabel>("ProgressText");
        cost = gameObject.FindThenScript<UILabel>("Btn2/Cost");
        Btn1 = gameObject.FindCom("Btn1");
        Btn2 = gameObject.FindCom("Btn2");
        GetRewardBtn = gameObject.FindCom("GetReward");
        levelIcon = gameObject.FindThenScript<UISprite>("LevelIcon");
        levelLabel = gameObject.FindThenScript<UILabel>("LevelLabel");
        effect = gameObject.FindCom(EffectName);
    }

    public override void AddDelegate()
    {
        // The lambdas read the delegates at the click, so the logic may set them after this
        // binding; an unset one makes the tap do nothing.
        Bind("CloseBtn", g => OnClose?.Invoke(g));
        Bind("Btn1", g => OnBtn1?.Invoke(g));
        Bind("Btn2", g => OnBtn2?.Invoke(g));
        Bind("GetReward", g => OnGetReward?.Invoke(g));
    }

    private void Bind(string path, VoidDelegate click)
    {
        if (gameObject.FindCom(path) is { } go) MyEventListener.Get(go).onClick = click;
    }

    public override void OnShowPanel()
    {
        effect?.SetActive(false);
        UpdateView();
    }

    /// <summary>
    /// An override replaces this whole step and must end in Draw, the step that sets State. Without
    /// a record the state comes back with nothing allowed: both buttons grey, the reward hidden.
    /// </summary>
    public virtual void UpdateView()
    {
        data = UIGuildDataMgr.instance.worldTree;
        var state = UIGuildFeedState.Tree(data);
        treeCfg = state.LevelRow as GuildTreeCfg;
        ferCurCfg = state.Current;
        ferLastCfg = state.Last;
        Draw(state);
    }

    /// <summary>The buttons, the price, the progress and the level of a state.</summary>
    protected void Draw(UIGuildFeedState state)
    {
        // Before the first Draw, State is the struct's default with no LevelRow, so FreeOn, PaidOn
        // and RewardShown are false and taps send nothing.
        State = state;
        SetPressable(Btn1, state.FreeOn);
        SetPressable(Btn2, state.PaidOn);
        GetRewardBtn?.SetActive(state.RewardShown);
        // Once the ladder is spent Btn2 is grey, yet the last step's price stays on it; an empty
        // ladder shows 0.
        LabelText.SetText(cost, state.Cost.ToString(CultureInfo.InvariantCulture));
        // 30 points of 40 give 0.75 and 50 of 40 are held at 1; a need of 0 gives an empty bar
        // instead of a division by zero. Without the cast, 30 / 40 would be 0.
        if (progress != null) progress.value = state.Need > 0 ? Math.Min(1f, (float)state.Point / state.Need) : 0f;
        LabelText.SetText(progressText, TextUtil.GetProgressText(state.Point, state.Need, false));
        if (levelIcon != null) levelIcon.spriteName = state.LevelRow?.Icon() ?? string.Empty;
        LabelText.SetText(levelLabel, state.LevelRow != null ? UIGuildUtil.GetBuildLv(state.LevelRow.Id()) : string.Empty);
    }

    private static void SetPressable(GameObject? go, bool on)
    {
        // Both branches are needed, as a button greyed by an earlier state must get its colour
        // back.
        if (on) ColorUtil.Colour(go);
        else ColorUtil.Gray(go, true);
    }

    private void OnActed()
    {
        UIGuildTempleView.Replay(effect);
        UpdateView();
    }
}
