namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// A speech bubble over the map: the speaker's name, portrait and one line. One shared bubble under "BattleMap",
/// made on the first show and forgotten with its object, so a map cleared under it gets a new one. It hides after
/// 5 s of battle time, or at any touch or mouse release, and then runs its handler once.
/// </summary>
public sealed class UIPlotText : Behaviour
{
    public const string PrefabPath = "UI_Battle/UI_PlotShowText";

    /// <summary>How long the bubble shows, on the scaled battle clock.</summary>
    public const int ShowTime = 5000;

    /// <summary>The layer the interface camera draws; a preview has no battle camera to show the bubble.</summary>
    public const int UiLayer = 5;

    private static readonly Handler HideHandler = Hide;

    public static UIPlotText? instance { get; private set; }

    private Handler? _finish;

    public UILabel? nameLabel;
    public UILabel? textLabel;
    public UITexture? icon;

    public static void Show(BattleActorInfo? actorInfo, string text, Handler? finishHandler)
    {
        if (instance == null)
        {
            // the dialogue panel's view shares the file name: a template without the bubble's box is the wrong one
            if (BattleResCache.LoadUIPrefab(PrefabPath) is not { } template || template.FindCom("PlotShowText/SpriteBG") == null)
            {
                OutLog.LogError("speech bubble: no bubble view " + PrefabPath + "; the line is passed over", Environment.StackTrace);
                finishHandler?.Invoke();
                return;
            }
            var go = GameObjectUtil.AddChild(BattleMapUtil.GetBattleMapTf.gameObject, template);
            instance = go.GetComponent<UIPlotText>() ?? go.AddComponent<UIPlotText>();
            instance.Bind();
            if (BattlePlotMgr.instance.isPlotEdit)
            {
                for (var i = 0; i < go.transform.childCount; i++) go.transform.GetChild(i).gameObject.layer = UiLayer;
            }
        }
        instance.gameObject.SetActive(true);
        instance._finish = finishHandler;
        instance.ShowText(actorInfo, text);
    }

    /// <summary>Forgets the shared bubble, whose object went with the battle map.</summary>
    public static void Forget() => instance = null;

    /// <summary>Hides the bubble and runs its handler, once.</summary>
    public static void Hide()
    {
        BattleMap.scaleTimeMgr?.RemoveHandler(HideHandler);
        if (instance == null) return;
        instance.gameObject.SetActive(false);
        var finish = instance._finish;
        instance._finish = null;
        finish?.Invoke();
    }

    public override void Update()
    {
        if (Input.touchCount > 0 || Input.GetMouseButtonUp(0)) Hide();
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            BattleMap.scaleTimeMgr?.RemoveHandler(HideHandler);
            instance = null;
        }
    }

    private void Bind()
    {
        nameLabel = gameObject.FindThenScript<UILabel>("PlotShowText/SpriteBG/LabelName");
        textLabel = gameObject.FindThenScript<UILabel>("PlotShowText/SpriteBG/LabelText");
        icon = gameObject.FindThenScript<UITexture>("PlotShowText/SpriteBG/SpriteIcon");
    }

    private void ShowText(BattleActorInfo? actorInfo, string text)
    {
        if (nameLabel != null) nameLabel.text = Language.text(actorInfo?.Name() ?? string.Empty);
        if (textLabel != null) textLabel.text = BattlePlotMgr.instance.Text(text);
        if (icon != null && actorInfo?.HalfBody() is { Length: > 0 } half) icon.mainTexture = BattleResCache.LoadTexture(half);
        (BattleMap.scaleTimeMgr ??= new TimerScaleManager()).DoOnce(ShowTime, HideHandler, true);
    }
}
