namespace Zomu.Client.Session;

/// <summary>The social network's analytics: its component, made on first use and kept across scene loads.</summary>
public static class SocialAnalytics
{
    private static SocialAnalyticsScene? _instance;

    public static SocialAnalyticsScene Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var go = new GameObject("SocialAnalytics");
            EngineObject.DontDestroyOnLoad(go);
            _instance = go.AddComponent<SocialAnalyticsScene>();
            return _instance;
        }
    }

    /// <summary>A level reached, as the Role module reports it; the record never costs the push that carried it.</summary>
    public static void LogAchieveLevelEvent(int level)
    {
        if (_instance == null && EngineHost.Current == null)
        {
            OutLog.LogWatch("social analytics: no engine runs, the level reached is not recorded");
            return;
        }
        Instance.LogAchieveLevelEvent(level);
    }

    internal static void ResetForTests() => _instance = null;
}
