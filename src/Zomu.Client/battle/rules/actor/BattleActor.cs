using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// The scene object of a battle actor, made from the shared actor template: its model inside, sized by its kind, the
/// shadow shown at low quality, a half-body picture over its head, on its cell and turned to its facing. It points
/// to its model record, which holds its cell and facing, and tells the battle's displays when it comes and goes.
/// </summary>
public class BattleActor : Behaviour
{
    /// <summary>The child of a model that effects take as its centre; models without it are centred on the actor.</summary>
    public static string pelvisBoneName = "Bip001 Pelvis";

    public const string ModelTopName = "Top";

    public const string BillboardName = "Billboard";

    /// <summary>The half-body picture's size in scene units and its height over the actor's feet.</summary>
    public static readonly Vector2 BillboardSize = new(0.5f, 0.75f);
    public const float BillboardHeight = 2.4f;

    public BattleActorInfo? actorInfo;

    /// <summary>The template's simple shadow under the actor.</summary>
    public GameObject? shadow;

    /// <summary>The actor's model, from the battle's cache; none when its resource is missing.</summary>
    public GameObject? modelGo;

    public Animator? animator;

    /// <summary>The half-body picture over the actor; none when the card has no picture.</summary>
    public BillboardRenderer? billboard;

    private Transform? _pelvis;
    private Transform? _modelTop;
    private ActorMove? _actorMove;
    private ActorAnimator? _actorAnimator;

    /// <summary>Where effects on the actor are anchored: the model's pelvis bone, else the actor itself.</summary>
    public Transform modelCentre => _pelvis ?? transform;

    /// <summary>Where head-top markers go: the model's "Top", else its pelvis, else the actor itself.</summary>
    public Transform modelTop => _modelTop ?? _pelvis ?? transform;

    /// <summary>The actor's walking component, added and bound to it when missing.</summary>
    public ActorMove actorMove
    {
        get
        {
            if (_actorMove != null) return _actorMove;
            _actorMove = gameObject.GetComponent<ActorMove>() ?? gameObject.AddComponent<ActorMove>();
            return _actorMove.Init(this);
        }
    }

    /// <summary>The actor's animation component, added and bound to its animator when missing.</summary>
    public ActorAnimator actorAnimator
    {
        get
        {
            if (_actorAnimator != null) return _actorAnimator;
            _actorAnimator = gameObject.GetComponent<ActorAnimator>() ?? gameObject.AddComponent<ActorAnimator>();
            return _actorAnimator.Init(animator);
        }
    }

    public override void Start()
    {
        try
        {
            if (actorInfo is not { } info) return;
            var zoom = info.isLargeBoss ? WorldRule.battle_bigboss_card_zoom
                : info.IsBoss() ? WorldRule.battle_boss_card_zoom
                : WorldRule.battle_card_zoom;
            transform.localScale = new Vector3(zoom, zoom, zoom);
            shadow = GameObjectUtil.FindChild(gameObject, "shadow");
            if (BattleResCache.LoadCard(info.Model()) is { } model) modelGo = GameObjectUtil.AddChild(gameObject, model);
            shadow?.SetActive(SettingData.setting.quality == SettingInfo.GraphicQuality.Low);
            _pelvis = FindBreadthFirst(transform, pelvisBoneName);
            _modelTop = FindBreadthFirst(transform, ModelTopName);
            animator = GetComponentInChildren<Animator>();
            AddBillboard(info);
            ActorTouchArea.Fit(this);
            SetPositionChanged();
            _ = actorMove;
            _ = actorAnimator;
            if (BattleMap.timeMgr is { } timers) timers.DoFrameOnce(1, AnnounceAdded);
            else OutLog.BattleLog("no battle timer: " + name + " is not announced");
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    public override void OnEnable() => MessageCenter.PostMessage(EMessage.Battle_Show_Actor, this);

    public override void OnDisable() => MessageCenter.PostMessage(EMessage.Battle_Hide_Actor, this);

    public override void OnDestroy()
    {
        BattleMap.timeMgr?.RemoveHandler(AnnounceAdded);
        MessageCenter.PostMessage(EMessage.Battle_Remove_Actor, this);
    }

    /// <summary>On the centre of its cell at the cell's altitude, turned to its facing (a quarter turn a step).</summary>
    public virtual void SetPositionChanged()
    {
        if (actorInfo is not { } info) return;
        transform.localPosition = BattleMapPositionUtil.GetPosition(info.x, info.y);
        transform.localEulerAngles = new Vector3(0, info.battleCardVo.d * 90f, 0);
    }

    /// <summary>The picture a user-made character wears, from those downloaded for its plot; none when it did not arrive.</summary>
    public Texture2D? diyTexture;

    /// <summary>
    /// A user-made character's look from the plot's downloads: its sheets or its texture on the model's parts, and its
    /// texture (or else its portrait) kept for the displays. A picture that did not arrive leaves that part as it was
    /// (logged), so a failed download costs only the look.
    /// </summary>
    public void SetTexture(DIYCharacterModel chara)
    {
        var plot = BattlePlotMgr.instance;
        var pictures = ModelDress.Pictures(chara, plot.FindTexture);
        if (chara.GetMonSter() is { } template) ModelDress.Apply(modelGo, template.type, template.mashName, pictures);
        var url = string.IsNullOrEmpty(chara.ThreeDTexture) ? chara.edit_character_texture : chara.ThreeDTexture;
        if (plot.FindTexture(url) is { } texture)
        {
            diyTexture = texture;
            return;
        }
        if (pictures.Count == 0) OutLog.PlotLog("user-made pictures of card " + actorInfo?.cardId + " were not downloaded; the actor keeps its look");
    }

    private void AnnounceAdded() => MessageCenter.PostMessage(EMessage.Battle_Add_Actor, this);

    private void AddBillboard(BattleActorInfo info)
    {
        var picture = info.HalfBody();
        if (picture.Length == 0 || BattleResCache.LoadIcon(picture) is not { } texture) return;
        var go = new GameObject(BillboardName);
        go.transform.SetParent(transform, false);
        go.transform.localPosition = new Vector3(0, BillboardHeight, 0);
        billboard = go.AddComponent<BillboardRenderer>();
        billboard.texture = texture;
        billboard.size = BillboardSize;
    }

    /// <summary>The nearest descendant of that name, level by level.</summary>
    public static Transform? FindBreadthFirst(Transform root, string childName)
    {
        var queue = new Queue<Transform>();
        queue.Enqueue(root);
        while (queue.Count > 0)
        {
            var node = queue.Dequeue();
            for (var i = 0; i < node.childCount; i++)
            {
                var child = node.GetChild(i);
                if (child.gameObject.name == childName) return child;
                queue.Enqueue(child);
            }
        }
        return null;
    }
}
