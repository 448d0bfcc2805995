using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Pve;

/// <summary>
/// The chapter map itself: the picture the player drags, the main node of the shown level, one node per other
/// reachable level of the chapter, and the effect marker over the current node. The nodes are made once and reused.
/// </summary>
public sealed class UIStageMapView
{
    public const string BranchEnterView = "UI_Copy/PART_BranchEnter";

    /// <summary>The map's move to a node takes this long.</summary>
    public const float GotoSeconds = 0.2f;

    public readonly UIStageMapPanel copyPanel;
    public readonly GameObject go;
    public UIWidget? mapTexture;
    public GameObject? mainEnterGo;
    public UISprite? mainIcon;
    public UILabel? levelLabel;
    public UILabel? NeedFightForce;
    public GameObject? FX_FB_tubiao;
    public readonly List<UIBranchEnterItem> itemList = new();
    public GameObject? partBranchPrefab;

    /// <summary>The shown level, which the main node stands for.</summary>
    public StageMainCfg? CopyMainConfig;

    /// <summary>The widget the effect marker sits over.</summary>
    public GameObject? effectTarget;

    public UIStageMapView(UIStageMapPanel panel, GameObject map)
    {
        copyPanel = panel;
        go = map;
        mapTexture = map.GetComponent<UIWidget>();
        mainEnterGo = map.FindCom("Guide_Copy_ThreadEnter");
        mainIcon = map.FindThenScript<UISprite>("Guide_Copy_ThreadEnter/didi");
        levelLabel = map.FindThenScript<UILabel>("Guide_Copy_ThreadEnter/LevelLabel");
        NeedFightForce = map.FindThenScript<UILabel>("Guide_Copy_ThreadEnter/Sprite/Num");
        FX_FB_tubiao = map.FindCom("FX_FB_tubiao");
        if (mainEnterGo != null) MyEventListener.Get(mainEnterGo).onClick = _ => OnEnterCopy();
        MyEventListener.Get(map).onDrag = (_, delta) => OnDragMap(delta);
    }

    /// <summary>The nodes of the current chapter: the shown level on the main node, the others on the pool's nodes.</summary>
    public void UpdateData()
    {
        var chapter = copyPanel.CurrentChpter;
        var levels = StageMainCfgHelper.instance.GetCfgByChapter(chapter);
        if (chapter == UIStageMapPanel.ProgressChapter() && UIStageMapPanel.ProgressLevel() is { } progress) levels.RemoveAll(l => l.id > progress.id);
        CopyMainConfig = copyPanel.ShownLevel();
        if (mapTexture is UISprite picture) picture.spriteName = UIStageMapPanel.MapPicture(chapter);
        while (itemList.Count < levels.Count && CreateCardItem()) { }
        for (var i = 0; i < itemList.Count; i++)
        {
            var node = itemList[i];
            if (i < levels.Count && levels[i] != CopyMainConfig)
            {
                node.go.SetActive(true);
                node.UpdateItem(levels[i]);
            }
            else
            {
                node.go.SetActive(false);
            }
        }
        if (CopyMainConfig == null)
        {
            mainEnterGo?.SetActive(false);
            return;
        }
        mainEnterGo?.SetActive(true);
        if (mainEnterGo != null) mainEnterGo.transform.localPosition = new Vector3(CopyMainConfig.enterPoint, 0);
        if (levelLabel != null) levelLabel.text = CopyMainConfig.MiTitle;
        if (NeedFightForce != null) NeedFightForce.text = CopyMainConfig.NeedForce.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>One more node from the node view, named for the tutorial guide by its index; false when the view is missing.</summary>
    public bool CreateCardItem()
    {
        partBranchPrefab ??= AssetMgr.LoadUIPrefab(BranchEnterView);
        if (partBranchPrefab == null)
        {
            OutLog.LogError("copy map: the node view " + BranchEnterView + " is missing; the chapter's other levels have no node", Environment.StackTrace);
            return false;
        }
        var node = GameObjectUtil.AddChild(go, partBranchPrefab);
        node.name = "Guide_Copy_BranchEnter" + itemList.Count.ToString(CultureInfo.InvariantCulture);
        itemList.Add(new UIBranchEnterItem(node));
        return true;
    }

    /// <summary>
    /// The map's position clamped so the picture covers the screen: x at most -W/2 and at least W/2 - width, y the
    /// same with the height; a picture smaller than the screen takes the lower bound.
    /// </summary>
    public Vector2 CheckLimitPostion(Vector2 point)
    {
        var w = EngineRule.GameWidth;
        var h = EngineRule.GameHeight;
        var mw = mapTexture?.width ?? 0;
        var mh = mapTexture?.height ?? 0;
        return CheckLimitPostion(point, w, h, mw, mh);
    }

    /// <summary>The clamp with the screen and picture sizes given; halves are integer halves.</summary>
    public static Vector2 CheckLimitPostion(Vector2 point, int w, int h, int mw, int mh)
    {
        var x = point.X;
        var y = point.Y;
        if (x > -(w / 2)) x = -(w / 2);
        if (x < w / 2 - mw) x = w / 2 - mw;
        if (y > -(h / 2)) y = -(h / 2);
        if (y < h / 2 - mh) y = h / 2 - mh;
        return new Vector2(x, y);
    }

    /// <summary>Moves the map so the point stands a quarter screen left of the centre; a new call restarts the move.</summary>
    public void GotoEnterPoint(Vector2 p)
    {
        var to = CheckLimitPostion(new Vector2(-(p.X + EngineRule.GameWidth / 4), -p.Y));
        TweenPosition.Begin(go, GotoSeconds, new Vector3(to, 0));
    }

    public void OnDragMap(Vector2 delta)
    {
        var at = go.transform.localPosition;
        go.transform.localPosition = new Vector3(CheckLimitPostion(new Vector2(at.X + delta.X, at.Y + delta.Y)), 0);
    }

    /// <summary>The marker over the main node.</summary>
    public void SetEffectPosition()
    {
        if (mainEnterGo == null) return;
        effectTarget = mainIcon?.gameObject ?? mainEnterGo;
        Place(mainEnterGo.transform.localPosition, mainIcon?.height ?? 0);
    }

    /// <summary>The marker over the node of that very level; the main node when no node shows it.</summary>
    public void SetEffectPosition(IStageCfg cfg)
    {
        var node = itemList.Find(n => n.go.activeSelf && ReferenceEquals(n.mainVo, cfg));
        if (node == null)
        {
            SetEffectPosition();
            return;
        }
        effectTarget = node.go;
        Place(node.go.transform.localPosition, node.go.GetComponent<UIWidget>()?.height ?? 0);
    }

    private void Place(Vector3 at, int height)
    {
        if (FX_FB_tubiao != null) FX_FB_tubiao.transform.localPosition = at + new Vector3(0, height / 2f, 0);
    }

    /// <summary>The main node: enter its level; the reply opens the team screen.</summary>
    public void OnEnterCopy()
    {
        if (CopyMainConfig == null) return;
        StageMapFocus.Enter(EBattleType.Main, CopyMainConfig.id);
        StageMapFocus.Focus(CopyMainConfig);
    }
}
