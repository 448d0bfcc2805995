namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// One line of a plot: an actor speaking in the left box (ours) or the right box (the enemy's), or a narration in a
/// speaker box or the plain narration box. It hides at a tap on the background or after 5 s of real time, and then
/// lets the plot go on, once per line whichever way it hides.
/// </summary>
public sealed class UIPlotDialoguePanel : UIBasePanel
{
    /// <summary>How long a line stays without a tap, in real time.</summary>
    public const int ShowTime = 5000;

    private readonly Handler _hide;

    public PlotDialogueRecord? dialogueVo;
    public GameObject? leftGo;
    public GameObject? rightGo;
    public GameObject? narratageGo;
    public UITexture? Bg;

    public UIPlotDialoguePanel() => _hide = Hide;

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Fixed, UIPanelBgMode.None);

    public override void OnBindPanelElements()
    {
        leftGo = gameObject.FindCom("Left");
        rightGo = gameObject.FindCom("Right");
        narratageGo = gameObject.FindCom("Narratage");
        Bg = gameObject.FindThenScript<UITexture>("Bg");
        if (Bg != null) MyEventListener.Get(Bg.gameObject).onClick = _ => Hide();
    }

    public override void InitData(PanelData? data) => dialogueVo = data?.data as PlotDialogueRecord;

    public override void OnShowPanel()
    {
        if (dialogueVo is not { cfgStep: { } step } vo) return;
        MessageCenter.PostMessage(EMessage.Battle_UI_TerrainView_ShowOrHide, false);
        foreach (var box in new[] { leftGo, rightGo, narratageGo }) box?.SetActive(false);
        var plots = BattlePlotMgr.instance;
        var shown = Box(vo, step);
        shown?.SetActive(true);
        if (shown != null && shown != narratageGo)
        {
            Label(shown, "LabelText", plots.Text(step.value));
            var (name, portrait) = Speaker(vo, step);
            Label(shown, "LabelName/Label", name);
            if (shown.FindThenScript<UITexture>("SpriteIcon") is { } icon && portrait != null) icon.mainTexture = portrait;
        }
        else if (shown != null)
        {
            Label(shown, "LabelText", plots.Text(step.value));
        }
        if (Bg != null)
        {
            if (StringUtil.IsHttp(step.background))
            {
                if (plots.FindTexture(step.background) is { } picture) Bg.mainTexture = picture;
            }
            else
            {
                Bg.mainTexture = PlotNames.IsCatalogueName(step.background) && step.background.Length > 0 ? AssetMgr.LoadTexture(step.background) : null;
            }
            // without a picture the background is only the tap area: nothing is drawn over the map
            Bg.alpha = Bg.mainTexture == null ? 0f : step.alpha != 0 ? step.alpha : 1f;
        }
        TimerManager.instance.DoOnce(ShowTime, _hide, true);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_hide);
        if (dialogueVo is { handler: { } next } vo)
        {
            vo.handler = null;
            next();
        }
    }

    public override void PanelWillDestroy() => TimerManager.instance.RemoveHandler(_hide);

    /// <summary>The box the line shows in: by the speaker's side for an actor, by the step's side for a named narrator.</summary>
    private GameObject? Box(PlotDialogueRecord vo, PlotCfgStep step)
    {
        if (step.plotType == EPlotType.卡牌对话) return vo.actorInfo is { isOur: true } ? leftGo : rightGo;
        if (step.plotType == EPlotType.剧情旁白 && step.HasNarratageName()) return step.isLeft ? leftGo : rightGo;
        return narratageGo;
    }

    private static (string name, Texture2D? portrait) Speaker(PlotDialogueRecord vo, PlotCfgStep step)
    {
        var plots = BattlePlotMgr.instance;
        if (step.plotType == EPlotType.剧情旁白)
        {
            var icon = StringUtil.IsHttp(step.narratageIcon)
                ? plots.FindTexture(step.narratageIcon)
                : PlotNames.IsCatalogueName(step.narratageIcon) ? BattleResCache.LoadIcon(step.narratageIcon) : null;
            return (plots.Text(step.narratageName), icon);
        }
        Texture2D? portrait = null;
        string name;
        if (step.CardItem is { } chara)
        {
            name = TextMarkup.Escape(chara.edit_name);
            portrait = plots.FindTexture(chara.edit_character_texture);
        }
        else
        {
            name = Language.text(vo.actorInfo?.Name() ?? string.Empty);
        }
        if (portrait == null && vo.actorInfo?.HalfBody() is { Length: > 0 } half) portrait = BattleResCache.LoadIcon(half);
        return (name, portrait);
    }

    private static void Label(GameObject box, string path, string text)
    {
        if (box.FindThenScript<UILabel>(path) is { } label) label.text = text;
    }
}
