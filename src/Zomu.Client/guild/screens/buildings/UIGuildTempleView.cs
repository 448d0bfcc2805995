/*
 * Draws the temple from the prayer table and the guild cache, and turns button taps into prayer
 * requests. Binding reads the table once into allPray and gives each button its price; showing
 * then colours the buttons and draws the level. A tap goes through Pray, which hands the row's id
 * to OnPray, set by the logic. The answer comes back as a message to OnPrayed, which redraws from
 * the cache, so templeInfo must already hold the new prayer by then.
 */
using VoidDelegate = Zomu.Platform.UI.UIEventListener.VoidDelegate;

namespace Zomu.Client.Guild;

/// <summary>
/// The temple: three prayers, each with its price, greyed once made today, and the temple's level. A prayer made
/// replays the prayer effect.
/// </summary>
public sealed class UIGuildTempleView : UIBasePanel
{
    /// <summary>The temple has exactly these three prayer buttons, bound to the first three prayer rows.</summary>
    public const int PrayCount = 3;

    public VoidDelegate? OnClose;
    public Action<int>? OnPray;

    public readonly List<UIBuyBtn> Btns = new();
    public IReadOnlyList<GuildPrayCfg> allPray = [];
    public UISprite? levelIcon;
    public UILabel? levelLabel;
    public GameObject? effect;

    private readonly MessageObservers _observers;

    public UIGuildTempleView()
    {
        _observers = new MessageObservers().On(EMessage.Guild_Temple_Pray, OnPrayed);
        AddObserver = _observers.Listen;
        RemoveObserver = _observers.StopListening;
    }

    public override void OnBindPanelElements()
    {
        ViewText.Localise(gameObject);
        levelIcon = gameObject.FindThenScript<UISprite>("LevelIcon");
        levelLabel = gameObject.FindThenScript<UILabel>("LevelLabel");
        effect = gameObject.FindCom("Effect");
        allPray = GuildPrayCfgHelper.instance.GetAllCfg();
        for (var i = 0; i < PrayCount; i++)
        {
            if (gameObject.FindCom("Btn" + i) is not { } go) continue;
            // The lambda needs its own copy: a for loop has a single i, so without it each tap
            // would call Pray with 3, the value i ends on.
            var index = i;
            var btn = new UIBuyBtn(go, (_, _) => Pray(index), null);
            Btns.Add(btn);
            if (index < allPray.Count) btn.UpdateBtn((int)allPray[index].moneyType, allPray[index].moneyValue);
            else OutLog.LogError($"temple: prayer button {index} has no prayer row; it is hidden", Environment.StackTrace);
            // With two prayer rows, buttons 0 and 1 stay active and button 2 is switched off.
            go.SetActive(index < allPray.Count);
        }
    }

    public override void AddDelegate()
    {
        if (gameObject.FindCom("CloseBtn") is { } close) MyEventListener.Get(close).onClick = g => OnClose?.Invoke(g);
    }

    public override void OnShowPanel()
    {
        // OnPrayed leaves the effect active, so it is put out before the screen is drawn.
        effect?.SetActive(false);
        Redraw();
    }

    /// <summary>The prayer row of a button, or none past the table.</summary>
    public GuildPrayCfg? RowOf(int index) => index >= 0 && index < allPray.Count ? allPray[index] : null;

    /// <summary>
    /// With no templeInfo yet, a prayer counts as not made, so its button stays coloured and its
    /// tap is sent.
    /// </summary>
    public static bool Prayed(GuildPrayCfg row) => UIGuildDataMgr.instance.templeInfo?.hasPrayed.Contains(row.id) ?? false;

    public void Redraw()
    {
        for (var i = 0; i < Btns.Count; i++)
        {
            if (RowOf(i) is not { } row) continue;
            if (Prayed(row)) ColorUtil.Gray(Btns[i].go, true);
            else ColorUtil.Colour(Btns[i].go);
        }
        // A missing guild record reads as level 0; without a level row the label falls back to the
        // bare number.
        var level = UIGuildDataMgr.instance.guildData?.templeLevel ?? 0;
        var cfg = GuildTempleCfgHelper.instance.GetCfg(level);
        if (cfg == null) OutLog.LogError($"temple: no level row {level}; its picture is left out", Environment.StackTrace);
        if (levelIcon != null) levelIcon.spriteName = cfg?.icon ?? string.Empty;
        LabelText.SetText(levelLabel, UIGuildUtil.GetBuildLv(cfg?.id ?? level));
    }

    private void Pray(int index)
    {
        // Tested again at the tap, so a prayer already made sends nothing, whatever the button's
        // colour.
        if (RowOf(index) is { } row && !Prayed(row)) OnPray?.Invoke(row.id);
    }

    private void OnPrayed()
    {
        Replay(effect);
        Redraw();
    }

    /// <summary>Starts an effect's animation over: off and on again.</summary>
    public static void Replay(GameObject? fx)
    {
        if (fx == null) return;
        fx.SetActive(false);
        fx.SetActive(true);
    }
}
