using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Zomu.Client.Battle.Presentation;

/// <summary>
/// The root of the skill-effect test scene: once the tables are in it sets up the cameras and the hand-placed
/// actors ("Attack", "Defense", "Fetters1", "Fetters2") and plays the attacker's effect on the defender, with the
/// partners that take part, over and over. The next pass begins on the frame after the last timeline of a pass
/// ends, so a pass whose waits are all 0 cannot begin another inside itself. No battle map runs here, so the
/// scene's own game-time timer takes the skills' scaled delays (a projectile's flight among them).
/// </summary>
public sealed class TestSkillEffectMain : Behaviour
{
    public const int MaxCell = 10;
    public const string CheckError = "必要参数配置错误，检查";

    /// <summary>The log line of each pass begun, before its number.</summary>
    public const string PassLine = "skill-effect test: pass ";

    public static TestSkillEffectMain? instance { get; private set; }

    public TestSkillActor? AttackActor;
    public TestSkillActor? DefenseActor;
    public TestSkillActor? Fetters1Actor;
    public TestSkillActor? Fetters2Actor;
    public TestSkillConfigMain? AttackConfig;
    public TestSkillConfig? Fetters1Config;
    public TestSkillConfig? Fetters2Config;

    /// <summary>How far the battle map object is moved forward before the first pass.</summary>
    public float z;

    public AudioSource? audioSource;

    /// <summary>Timelines of the pass still playing.</summary>
    public int callbackNum;

    /// <summary>Decides the evasions; a test seeds it.</summary>
    public Random random = new();

    /// <summary>The passes begun so far.</summary>
    public int passes { get; private set; }

    private readonly List<IAnimatable> _timerWalk = new();
    private TimerScaleManager? _clock;

    /// <summary>Drops the root of an earlier scene, as a session reset does.</summary>
    public static void Reset()
    {
        instance = null;
        BattleDelay.sceneTimer = null;
    }

    public override void Awake()
    {
        instance = this;
        _clock = new TimerScaleManager();
        BattleDelay.sceneTimer = _clock;
        audioSource = gameObject.AddComponent<AudioSource>();
        SettingData.InitSystemSet();
        StartRoutine(Load());
    }

    public override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (_clock == null) return;
        if (ReferenceEquals(BattleDelay.sceneTimer, _clock)) BattleDelay.sceneTimer = null;
        _clock.RemoveAllHandler();
        TimerManager.RemoveTimer(_clock);
        _clock = null;
    }

    private IEnumerator Load()
    {
        yield return StartRoutine(ConfigMgr.Init());
        if (GameObject.Find(BattleScene.CameraParentName) is { } parent) parent.AddComponent<TestCameraPivot>();
        if (GameObject.Find(BattleScene.MainCameraName) is { } camera) camera.AddComponent<TestTouchCamera>();
        CreateActors();
    }

    /// <summary>The scene has no engine root: its root advances the timers.</summary>
    public override void Update() => Engine.AdvanceTimers(_timerWalk);

    /// <summary>The attacker filled from its effect row, then every actor that takes part; the first pass a frame later.</summary>
    public void CreateActors()
    {
        AttackConfig = GameObject.Find("Attack")?.GetComponent<TestSkillConfigMain>();
        var defense = GameObject.Find("Defense")?.GetComponent<TestSkillConfigBase>();
        if (AttackConfig == null || defense == null)
        {
            OutLog.LogError(CheckError + " the scene lacks \"Attack\" or \"Defense\"", Environment.StackTrace);
            return;
        }
        AttackConfig.FillFromRow();
        AttackActor = Create(AttackConfig);
        DefenseActor = Create(defense);
        if (AttackConfig.含羁绊1 && Partner("Fetters1") is { } first)
        {
            Fetters1Config = first;
            Fetters1Actor = Create(first);
        }
        if (AttackConfig.含羁绊2 && Partner("Fetters2") is { } second)
        {
            Fetters2Config = second;
            Fetters2Actor = Create(second);
        }
        TimerManager.instance.DoFrameOnce(1, () =>
        {
            if (GameObject.Find(BattleMapUtil.BattleMapName) is { } map) map.transform.position += new Vector3(0, 0, z);
            StartPlay();
        });
    }

    private static TestSkillConfig? Partner(string name)
    {
        var config = GameObject.Find(name)?.GetComponent<TestSkillConfig>();
        config?.FillFromRow();
        return config;
    }

    private static TestSkillActor Create(TestSkillConfigBase config) =>
        BattleActorUtil.CreateTestSkillActor(new TestSkillCardRecord { cardName = config.配置ID, x = config.x, y = config.y, d = config.d });

    /// <summary>One pass: the placements checked, the evasion drawn, every timeline launched.</summary>
    public void StartPlay()
    {
        if (AttackConfig == null || AttackActor == null || DefenseActor == null) return;
        var partners = new List<(TestSkillConfig config, TestSkillActor actor)>();
        if (AttackConfig.含羁绊1 && Fetters1Config != null && Fetters1Actor != null) partners.Add((Fetters1Config, Fetters1Actor));
        if (AttackConfig.含羁绊2 && Fetters2Config != null && Fetters2Actor != null) partners.Add((Fetters2Config, Fetters2Actor));
        var valid = Check(AttackConfig);
        foreach (var (config, _) in partners) valid &= Check(config);
        if (!valid) return;
        passes++;
        OutLog.Log(PassLine + passes.ToString(CultureInfo.InvariantCulture) + " begins");
        DefenseActor.eva = AttackConfig.命中值 < random.Next(0, 10000);
        // counted in full first: a timeline that ends at once must not end the pass before the others are launched
        callbackNum = 1 + partners.Count;
        new TestSkillPlay().StartPlay(AttackActor, DefenseActor, AttackConfig.Effect(), false, PlayFinished);
        foreach (var (config, actor) in partners) new TestSkillPlay().StartPlay(actor, DefenseActor, config.Effect(), true, PlayFinished);
    }

    private void PlayFinished()
    {
        callbackNum--;
        if (callbackNum == 0) TimerManager.instance.DoFrameOnce(1, StartPlay);
    }

    /// <summary>A placement a pass can use: a model name and a cell inside the scene's grid; each fault is logged.</summary>
    public static bool Check(TestSkillConfigBase config)
    {
        var ok = true;
        if (string.IsNullOrEmpty(config.配置ID)) ok = Fault(config, "的'配置ID'参数");
        if (config.x < 1 || config.x > MaxCell) ok = Fault(config, "的'x'参数");
        if (config.y < 1 || config.y > MaxCell) ok = Fault(config, "的'y'参数");
        return ok;
    }

    private static bool Fault(TestSkillConfigBase config, string what)
    {
        OutLog.LogError(CheckError + config.gameObject.name + what, Environment.StackTrace);
        return false;
    }

    /// <summary>A sound of the effect, once, on the root's source; a missing one is the engine's warning.</summary>
    public static void PlaySound(string name)
    {
        if (string.IsNullOrEmpty(name) || instance?.audioSource is not { } source) return;
        if (BattleResCache.LoadSound(name) is not { } clip)
        {
            EngineLog.Warning("PlaySound " + name + "Not Found");
            return;
        }
        source.clip = clip;
        source.loop = false;
        source.Play();
    }
}
