namespace Zomu.Client.Session;

/// <summary>
/// The share facade of the share screens: one callback for the process, replaced by every share, answered by the
/// platform's share service.
/// </summary>
public static class SharePlatform
{
    public const string ObjectName = "NativeShareGo";

    private static IShareInterface? _instance;

    /// <summary>The callback of the last share; it stays until the next share replaces it.</summary>
    public static Action<EShareCallType>? onFinish;

    /// <summary>Made on first use on an object of its own that outlives scene loads.</summary>
    public static IShareInterface Instance
    {
        get
        {
            // a bridge whose object went with its scene compares equal to null
            if (_instance is SharePlatformDesktop bridge ? bridge : _instance != null) return _instance;
            var go = new GameObject(ObjectName);
            EngineObject.DontDestroyOnLoad(go);
            _instance = go.AddComponent<SharePlatformDesktop>();
            OutLog.Log("share bridge made on " + ObjectName);
            return _instance;
        }
    }

    public static void Share(string text, string url, string imagePath, Action<EShareCallType>? finish)
    {
        onFinish = finish;
        Instance.Share(text + "\n" + url, imagePath);
    }

    public static void OnSDKCallback(EShareCallType type)
    {
        OutLog.Log("share answered " + type);
        onFinish?.Invoke(type);
    }

    internal static void ResetForTests()
    {
        _instance = null;
        onFinish = null;
    }
}
