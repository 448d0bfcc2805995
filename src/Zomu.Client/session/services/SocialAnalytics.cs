namespace Zomu.Client.Session;

/// <summary>The social network's analytics: its component, made on first use and kept across scene loads.</summary>
public static class SocialAnalytics
{
    private static SocialAnalyticsMono? _instance;

    public static SocialAnalyticsMono Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var go = new GameObject("SocialAnalytics");
            EngineObject.DontDestroyOnLoad(go);
            _instance = go.AddComponent<SocialAnalyticsMono>();
            return _instance;
        }
    }

    internal static void ResetForTests() => _instance = null;
}
