using System.Numerics;

namespace Zomu.Client.UI;

/// <summary>
/// One card's or monster's model shown in a screen: a camera of its own draws the model (on a stand, if asked) into
/// a texture the screen puts on a texture widget; the model can be swapped, turned by a drag and made to play one of
/// its skills' openings with their effects and sounds. Each view stands in a slot of its own, 20 units apart on x
/// and y from the next, and draws only the model layer, so views never see each other or the scene. A screen that
/// makes one destroys it when it closes; its slot is then free for the next view.
/// </summary>
public class UIModel
{
    public const int TextureSize = 1024;

    /// <summary>The layer of every model view's holder, stand, model and effects; nothing else is put on it.</summary>
    public const int ModelLayer = 30;

    public const float SlotSpacing = 20f;
    public const string HolderName = "ModelObject";
    public const string ModelName = "CardModel";
    public const string StandView = "UI_Cards/zhantai";

    private static readonly SortedSet<int> FreeSlots = new();
    private static int slotsMade;

    /// <summary>How many model views were made since start-up.</summary>
    public static int index;

    public Animator? animator;
    public ICardCfg? curCard;

    /// <summary>The stand's name suffix: its number, or empty below 1.</summary>
    public string str;

    /// <summary>The place in the card's battle skills of the next opening a random play shows.</summary>
    public int num;

    private string? _loadedModel;
    private bool _destroyed;

    public UIModel(ICardCfg? card, int num, bool wantBase)
    {
        curCard = card;
        index++;
        slot = TakeSlot();
        str = num < 1 ? string.Empty : num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CreateCamera(card?.Model() ?? string.Empty, str, wantBase);
    }

    public RenderTexture? modelTexture { get; protected set; }

    public GameObject? cameraGo { get; protected set; }

    public GameObject? modelObject { get; protected set; }

    public GameObject? ModelObj { get; protected set; }

    /// <summary>This view's place: slot n stands at (20 n, 20 n, 0).</summary>
    public int slot { get; }

    /// <summary>The slots taken by live views, for tests of their reuse.</summary>
    public static int LiveSlots => slotsMade - FreeSlots.Count;

    /// <summary>Where the camera of slot <paramref name="n"/> stands.</summary>
    public static Vector3 SlotPosition(int n) => new(SlotSpacing * n, SlotSpacing * n, 0);

    /// <summary>Forgets every slot and the count (a new process).</summary>
    public static void ResetSlots()
    {
        FreeSlots.Clear();
        slotsMade = 0;
        index = 0;
    }

    /// <summary>Swaps the model for another card's; without a model resource the view shows the stand alone.</summary>
    public void UpdateModel(ICardCfg? card)
    {
        if (modelObject == null) return;
        var holder = modelObject.transform;
        for (var i = holder.childCount - 1; i >= 0; i--)
        {
            if (holder.GetChild(i).gameObject.name == ModelName) EngineObject.DestroyImmediate(holder.GetChild(i).gameObject);
        }
        ModelObj = null;
        animator = null;
        if (_loadedModel != null)
        {
            AssetMgr.UnloadCard(_loadedModel);
            AssetMgr.instance.ReleaseUnusedAsset();
            _loadedModel = null;
        }
        curCard = card;
        if (card == null) return;
        var model = card.Model();
        var template = model.Length == 0 ? null : AssetMgr.LoadCard(model);
        if (template == null)
        {
            EngineLog.Warning("model view: card " + card.Id() + " (" + card._Name() + ") has no model \"" + ResRule.CARD_PATH + model + "\"; the stand shows alone");
            return;
        }
        _loadedModel = model;
        var go = GameObjectUtil.AddChild2(modelObject, template);
        go.name = ModelName;
        go.transform.localScale = Vector3.One;
        go.SetActive(true);
        UIUtility.ChangeChildLayer(go.transform, ModelLayer);
        ModelObj = go;
        animator = go.GetComponent<Animator>() ?? go.GetComponentInChildren<Animator>();
    }

    /// <summary>Turns the model about the downward axis by <paramref name="delta_x"/> degrees; <paramref name="delta_y"/> is not used.</summary>
    public void Rotate(float delta_x, float delta_y)
    {
        if (ModelObj == null) return;
        var t = ModelObj.transform;
        t.localRotation *= Quaternion.CreateFromAxisAngle(-Vector3.UnitY, delta_x * MathF.PI / 180f);
    }

    /// <summary>
    /// Plays a skill's opening: the next of the card's battle skills in turn (<paramref name="IsRand"/>) or the one
    /// given. An opening is never cut off: while one plays, nothing happens.
    /// </summary>
    public void PlayAnimation(bool IsRand, int SkillId)
    {
        if (curCard == null || ModelObj == null) return;
        if (animator != null && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f) return;
        var skillId = SkillId;
        if (IsRand)
        {
            var skills = curCard.playSkillList;
            if (skills.Count == 0) return;
            if (num >= skills.Count) num = 0;
            skillId = skills[num];
            num++;
        }
        var cfg = SkillCfgHelper.instance.GetCfg(skillId);
        if (cfg == null) return;
        var effect = cfg.cfgEffect;
        var model = ModelObj.transform;
        if (effect != null)
        {
            var fx = SkillFxMgr.instance;
            OnModelLayer(fx.PlayFx(effect.weapon1, effect.skeleton1, model));
            OnModelLayer(fx.PlayFx(effect.weapon2, effect.skeleton2, model));
            if (effect.startSelfAnim.Length > 0) animator?.Play(effect.startSelfAnim);
            OnModelLayer(fx.PlayFx(effect.startSelfFx, model, Vector2.Zero, Vector2.Zero));
            SoundMgr.instance?.PlayBattleEffectSound(effect.startSound);
        }
        SoundMgr.instance?.PlayBattleEffectSound(cfg.sound);
    }

    /// <summary>Destroys the camera with the holder and the model under it, and the texture; the slot is free again.</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        if (cameraGo != null) EngineObject.Destroy(cameraGo);
        cameraGo = null;
        modelObject = null;
        ModelObj = null;
        animator = null;
        modelTexture?.Release();
        modelTexture = null;
        if (_loadedModel != null) AssetMgr.UnloadCard(_loadedModel);
        _loadedModel = null;
        FreeSlots.Add(slot);
    }

    /// <summary>
    /// The camera drawing into its own texture, transparent where nothing stands, and the holder facing it; with a
    /// stand the holder moves down and back to stand on it.
    /// </summary>
    protected virtual void CreateCamera(string model, string stand, bool wantBase)
    {
        modelTexture = new RenderTexture(TextureSize, TextureSize);
        var camera = CreateCameraObject(model);
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0, 0, 0, 0);
        modelObject = CreateHolder(new Vector3(0, -1.21f, 6.7f));
        if (wantBase)
        {
            modelObject.transform.localPosition = new Vector3(0, -0.8f, 5f);
            AddStand(stand);
        }
        if (curCard != null) UpdateModel(curCard);
    }

    /// <summary>"Model_" + the model's name with a camera of 30 degrees drawing only the model layer into the texture, in this view's slot.</summary>
    protected Camera CreateCameraObject(string model)
    {
        cameraGo = new GameObject("Model_" + model);
        var camera = cameraGo.AddComponent<Camera>();
        camera.fieldOfView = 30f;
        camera.targetTexture = modelTexture;
        camera.cullingMask = 1 << ModelLayer;
        cameraGo.transform.position = SlotPosition(slot);
        cameraGo.transform.localEulerAngles = new Vector3(20f, 0, 0);
        return camera;
    }

    protected GameObject CreateHolder(Vector3 at)
    {
        var holder = new GameObject(HolderName) { layer = ModelLayer };
        holder.transform.SetParent(cameraGo!.transform, false);
        holder.transform.localPosition = at;
        holder.transform.localEulerAngles = new Vector3(2f, 180f, 0);
        return holder;
    }

    protected void AddStand(string suffix)
    {
        var template = AssetMgr.LoadUIPrefab(StandView + suffix);
        if (template == null || modelObject == null)
        {
            EngineLog.Warning("model view: no stand \"" + StandView + suffix + "\"; the model stands on nothing");
            return;
        }
        var stand = GameObjectUtil.AddChild(modelObject, template);
        stand.transform.localPosition = new Vector3(0, -0.57f, 0.8f);
        stand.transform.localScale = Vector3.One;
        UIUtility.ChangeChildLayer(stand.transform, ModelLayer);
    }

    private static void OnModelLayer(Transform? fx)
    {
        if (fx != null) UIUtility.ChangeChildLayer(fx, ModelLayer);
    }

    private static int TakeSlot()
    {
        if (FreeSlots.Count > 0)
        {
            var free = FreeSlots.Min;
            FreeSlots.Remove(free);
            return free;
        }
        return ++slotsMade;
    }
}
