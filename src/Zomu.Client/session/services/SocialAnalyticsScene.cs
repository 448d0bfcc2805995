namespace Zomu.Client.Session;

/// <summary>
/// Brings up the social network's analytics and reports the app as activated, at its creation and each time the app
/// comes back from the background. Out of reach on the desktop: its lines go, marked, into the analytics log, and its
/// initialisation is done at once.
/// </summary>
public sealed class SocialAnalyticsScene : Behaviour
{
    /// <summary>The standard event of a level reached and its level parameter, as the social network names them.</summary>
    public const string AchievedLevelEvent = "fb_mobile_level_achieved";
    public const string LevelParameter = "fb_level";

    public bool IsInitialized { get; private set; }

    public override void Awake() => Activate();

    public override void OnApplicationPause(bool paused)
    {
        if (!paused) Activate();
    }

    /// <summary>Nothing before the initialisation has completed.</summary>
    public void LogAchieveLevelEvent(int level)
    {
        if (!IsInitialized) return;
        GameAnalytics.Social("app_event", AchievedLevelEvent, level, [new KeyValuePair<string, object>(LevelParameter, level)]);
    }

    private void Activate()
    {
        if (!IsInitialized)
        {
            GameAnalytics.Social("initialise");
            IsInitialized = true;
        }
        GameAnalytics.Social("activate_app");
    }

    /// <summary>As before the initialisation (tests of a level reached too early).</summary>
    internal void ForgetInitialisation() => IsInitialized = false;
}
