namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The battle map on the "BattleMap" object, from its creation to its destruction: the battle's own two timer
/// services, the map's music, the scene actors, the marker of the actor on turn, the battle panels and the
/// prelude. A super skill's full-screen show hides the map's decoration and the marker while it plays.
/// </summary>
public class BattleMap : Behaviour
{
    public const string MapObjectName = "MapObject";
    public const string TargetFlagPath = "UI_Battle/Sceen_Element/BattleTargetFlag";

    /// <summary>Delay from the panels' request to the prelude, on the battle's real-time timer.</summary>
    public const int PreludeDelay = 1000;

    /// <summary>The panels the map asks for, in this order.</summary>
    public static readonly IReadOnlyList<EPanelID> Panels =
        [EPanelID.ActorTopFlag, EPanelID.BattleActorHp, EPanelID.BattleTargetFlag, EPanelID.BattleDamage, EPanelID.BattleFiexd, EPanelID.TerrainEffect];

    /// <summary>The battle's real-time timers: delays that end with the battle run here.</summary>
    public static TimerManager? timeMgr;

    /// <summary>The battle's game-time timers, scaled by the battle speed.</summary>
    public static TimerScaleManager? scaleTimeMgr;

    /// <summary>The map's decoration.</summary>
    public GameObject? mapObject;

    public AudioSource? audioSource;

    /// <summary>The marker of the actor on turn.</summary>
    public GameObject? selectFlagGo;

    /// <summary>False while a super skill's show hides the map.</summary>
    public bool notSuper = true;

    /// <summary>Cancels every entry of the battle's timers and takes both out of the frame's timer list.</summary>
    public static void RemoveTimers()
    {
        if (timeMgr != null)
        {
            timeMgr.RemoveAllHandler();
            TimerManager.RemoveTimer(timeMgr);
        }
        if (scaleTimeMgr != null)
        {
            scaleTimeMgr.RemoveAllHandler();
            TimerManager.RemoveTimer(scaleTimeMgr);
        }
        timeMgr = null;
        scaleTimeMgr = null;
    }

    public override void Awake()
    {
        try
        {
            MessageCenter.AddMessage(EMessage.Battle_Exit, OnReturnToMainScene);
            MessageCenter.AddMessage<bool>(EMessage.Battle_ShowOrHideMap, ShowOrHideMapObject);
            // a map of an earlier battle that was never left must not leave its timers running beside these
            RemoveTimers();
            timeMgr = new TimerManager();
            scaleTimeMgr = new TimerScaleManager();
            AddTo<TouchCamera>("Main Camera");
            AddTo<CameraPivot>("CameraParent");
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void Start()
    {
        try
        {
            mapObject = GameObject.Find(MapObjectName);
            audioSource = gameObject.AddComponent<AudioSource>();
            gameObject.AddComponent<BattleMapMouse>();
            var map = BattleDataMgr.mapInfo;
            if (map?.mapCfg is { bgs.Length: > 0 } cfg) SoundMgr.instance?.PlayBattleBgSound(cfg.bgs, true);
            if (map != null && map.battleType != EBattleType.Main) SoundMgr.instance?.StartBgSound();
            OutLog.BattleTimeLog("CreateActor", TimerUtils.GetNowTimer());
            BattleActorUtil.CreateActor();
            selectFlagGo = MakeTargetFlag();
            selectFlagGo.AddComponent<BattleSelectFlag>();
            Init();
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>Asks for the battle panels and, a second later on the battle's timer, hides the loading screen and plays the prelude.</summary>
    public virtual void Init()
    {
        foreach (var panel in Panels) MessageCenter.PostMessage(EMessage.Open_View, panel);
        timeMgr?.DoOnce(PreludeDelay, StartPrelude);
    }

    /// <summary>A super skill's show hides the turn marker with the map; the marker itself follows the actor on turn.</summary>
    public override void Update()
    {
        try
        {
            if (selectFlagGo == null) return;
            if (selectFlagGo.activeSelf != notSuper) selectFlagGo.SetActive(notSuper);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void OnDestroy()
    {
        MessageCenter.RemoveMessage(EMessage.Battle_Exit, OnReturnToMainScene);
        MessageCenter.RemoveMessage<bool>(EMessage.Battle_ShowOrHideMap, ShowOrHideMapObject);
    }

    /// <summary>Shows or hides the map's decoration; without one only the flag changes.</summary>
    public void ShowOrHideMapObject(bool value)
    {
        notSuper = value;
        if (mapObject == null) mapObject = GameObject.Find(MapObjectName);
        mapObject?.SetActive(value);
    }

    public virtual void OnReturnToMainScene() => BattleExitUtil.SwitchMainCity();

    /// <summary>The prelude screen's moment: the loading screen goes and the battle's way to its first turn begins.</summary>
    private static void StartPrelude()
    {
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.LoadingScene);
        BattleProcessMgr.instance.PlayPrelude();
    }

    /// <summary>The target flag from its template under the map; an empty stand-in (the template's loader logs the miss) keeps the flag's rule working.</summary>
    private static GameObject MakeTargetFlag()
    {
        var parent = BattleMapUtil.GetBattleMapTf;
        if (BattleResCache.LoadUIPrefab(TargetFlagPath) is { } template) return GameObjectUtil.AddChild(parent.gameObject, template);
        var go = new GameObject("BattleTargetFlag");
        go.transform.SetParent(parent, false);
        return go;
    }

    private static void AddTo<T>(string objectName) where T : Component
    {
        var go = GameObject.Find(objectName);
        if (go == null) OutLog.BattleLog("the battle scene has no " + objectName);
        else if (go.GetComponent<T>() == null) go.AddComponent<T>();
    }
}
