using Zomu.Client.Core.Time;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Layouts;
using Zomu.Platform.Objects;
using Zomu.Platform.Resources;

namespace Zomu.App;

/// <summary>
/// What the sample scenes need of the client without its engine root: the timers advanced every frame, and
/// a panel manager that takes views from the client's built-in views, the app's packaged ui bundle or, in a
/// source tree, content/ui.
/// </summary>
internal static class SampleSupport
{
    public static void AddTimerPump() => new GameObject("Timers").AddComponent<TimerPump>();

    private sealed class TimerPump : Behaviour
    {
        public override void Update() => TimerManager.instance.AdvanceTime();
    }

    public sealed class SampleManager : UIManager
    {
        protected override GameObject? LoadViewTemplate(string path)
        {
            if (BuiltinResources.Contains(path)) return base.LoadViewTemplate(path);
            var json = GalleryScene.LoadLayoutText(path);
            return json is null ? null : ViewLayout.Parse(json, path);
        }
    }
}
