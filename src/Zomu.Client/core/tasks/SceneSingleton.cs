namespace Zomu.Client.Core.Tasks;

/// <summary>
/// A scene component that lives across scene loads, found or made on first use. <see cref="Init"/> runs
/// each time <see cref="Instance"/> has to be filled, whether the component was found or made.
/// </summary>
public abstract class SceneSingleton<T> : Behaviour where T : SceneSingleton<T>
{
    protected static T? instance;

    public static T Instance
    {
        get
        {
            // a component whose object was destroyed compares equal to null
            if (instance != null) return instance;
            var found = EngineObject.FindObjectOfType<T>();
            if (found != null)
            {
                instance = found;
            }
            else
            {
                var go = new GameObject("Singleton of " + typeof(T).FullName);
                instance = go.AddComponent<T>();
            }
            instance.Init();
            return instance;
        }
    }

    public override void Awake() => EngineObject.DontDestroyOnLoad(gameObject);

    protected virtual void Init()
    {
    }
}
