namespace Zomu.Client.UI.Framework;

/// <summary>
/// The one panel manager of the running client, on a scene object that survives scene changes. At creation it
/// finds the UI root, makes the layer roots, starts the destroy sweep and loads the mask resources.
/// </summary>
public class UIManager : UIBaseManager
{
    public const string LoadingAtlasName = "Atlas/LoadingAtlas";
    public const string IndistinctTextureName = "BJmohu";
    public const string MaskSpriteName = "blackBJ";

    /// <summary>The sweep runs once a minute.</summary>
    public const int SweepInterval = 60000;

    private static UIManager? _instance;
    private Handler? _sweep;

    public static UIManager? Instance => _instance ? _instance : null;

    public override void Awake()
    {
        EngineObject.DontDestroyOnLoad(gameObject);
        _instance = this;
        var root = GameObject.Find(UIRootName);
        if (root == null) return;
        UIRoot = root.transform;
        OnCreateManager();
    }

    public override void OnCreateManager()
    {
        base.OnCreateManager();
        InitPanelManager();
        maskAtlas = LoadMaskAtlas();
        indistinctTexture = BuiltinResources.Load<Texture2D>(IndistinctTextureName) ?? Solid(IndistinctTextureName, 40, 46, 62);
        maskName = MaskSpriteName;
    }

    public override void InitPanelManager()
    {
        base.InitPanelManager();
        ArmSweep();
    }

    /// <summary>
    /// Starts the destroy sweep, or restarts it from now when it runs already. The sweep lives as long as the manager,
    /// so whoever clears every timer (the forced logout) arms it again.
    /// </summary>
    public void ArmSweep()
    {
        _sweep ??= SweepHiddenPanels;
        TimerManager.instance.DoLoop(SweepInterval, _sweep, true);
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
        if (_sweep != null) TimerManager.instance.RemoveHandler(_sweep);
        allViews.Clear();
        shownPanels.Clear();
    }

    /// <summary>Destroys the panels that stayed hidden for <see cref="UIBaseManager.DestroyTime"/> seconds.</summary>
    private void SweepHiddenPanels()
    {
        try
        {
            var now = Time.realtimeSinceStartup;
            foreach (var (id, hidden) in willDestroy)
            {
                if (now - hidden < DestroyTime) continue;
                if (allViews.TryGetValue(id, out var panel) && panel) panel.Destroy();
                willDestryID.Add(id);
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
        finally
        {
            foreach (var id in willDestryID) willDestroy.Remove(id);
            willDestryID.Clear();
        }
    }

    /// <summary>The built-in atlas when the app ships one; else a one-sprite atlas of plain black, which is all the mask needs.</summary>
    private static UIAtlas LoadMaskAtlas()
    {
        var existing = UIAtlas.Find(LoadingAtlasName);
        if (existing != null && existing.GetSprite(MaskSpriteName) != null) return existing;
        var atlas = new UIAtlas(LoadingAtlasName, Solid(LoadingAtlasName, 0, 0, 0));
        atlas.AddSprite(new UISpriteData { name = MaskSpriteName, x = 0, y = 0, width = 4, height = 4 });
        UIAtlas.Register(atlas);
        return atlas;
    }

    private static Texture2D Solid(string name, byte r, byte g, byte b)
    {
        var rgba = new byte[4 * 4 * 4];
        for (var i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = r;
            rgba[i + 1] = g;
            rgba[i + 2] = b;
            rgba[i + 3] = 255;
        }
        return new Texture2D(name, 4, 4, rgba);
    }
}
