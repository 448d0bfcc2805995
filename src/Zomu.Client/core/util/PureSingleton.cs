namespace Zomu.Client.Core.Util;

/// <summary>
/// Lazily created process-wide instance. The instance is published only after its constructor has
/// returned, so a constructor that loads data is never seen half-built by other code.
/// </summary>
public abstract class PureSingleton<T> where T : class, new()
{
    private static T? _instance;

    public static T instance
    {
        get
        {
            if (_instance == null)
            {
                var created = new T();
                _instance = created;
            }
            return _instance;
        }
    }
}
