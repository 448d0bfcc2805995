/*
 * Passes scene calls to the current host's SceneSystem, looked up afresh on each use, and keeps no
 * state here.
 */
namespace Zomu.Platform.Scenes;

/// <summary>The current host's scenes, for code that switches scenes the engine way.</summary>
public static class SceneManager
{
    private static SceneSystem Scenes => EngineHost.RequireCurrent().Scenes;

    public static void Register(string sceneName, Action builder) => Scenes.Register(sceneName, builder);

    public static bool LoadScene(string sceneName) => Scenes.LoadScene(sceneName);

    public static SceneLoadOperation LoadSceneAsync(string sceneName) => Scenes.LoadSceneAsync(sceneName);

    public static Scene GetActiveScene() => Scenes.activeScene;

    /// <summary>
    /// Handlers attach to the host current at subscription, so unsubscribing while another host is
    /// current leaves them attached.
    /// </summary>
    public static event Action<Scene>? sceneLoaded
    {
        add => Scenes.sceneLoaded += value;
        remove => Scenes.sceneLoaded -= value;
    }
}
