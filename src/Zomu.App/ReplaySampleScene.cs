using Zomu.Client.Battle.Session;
using Zomu.Client.Pve;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Client.Session;
using Zomu.Platform;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Timing;

namespace Zomu.App;

/// <summary>
/// A battle's replay against the in-process local servers: the seeded <c>city@zomu.test</c> signed in as the buy
/// sample does. With no battle recorded yet, the first story level is entered as its team screen's confirm would
/// (that screen is not built yet) and the player fights it; back in the main city, the stand-in's last recording is
/// replayed. Its end dialog says the replay ended, and the app quits 120 frames later, so a screenshot of the last
/// frame shows that dialog.
/// </summary>
public static class ReplaySampleScene
{
    public const string Name = "ReplaySample";
    public const string EndLine = "sample ReplaySample: replay ended";
    public const int QuitFrames = 120;

    public static void Register(EngineHost host, Zomu.LocalServers.LocalServers? servers)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Scenes.Register(Name, () => Build(servers));
    }

    private static void Build(Zomu.LocalServers.LocalServers? servers)
    {
        if (servers is null)
        {
            EngineLog.Error("sample ReplaySample: it replays the in-process game server's recording, and this run has none (--master)");
            return;
        }
        KitBuySampleScene.StartSignedIn(servers).AddComponent<ReplayWatch>().servers = servers;
    }

    private sealed class ReplayWatch : Behaviour
    {
        public Zomu.LocalServers.LocalServers? servers;

        private bool _entered;
        private bool _entering;
        private bool _replaying;
        private int _quitAt = -1;

        public override void Update()
        {
            var frame = Time.frameCount;
            if (_quitAt >= 0)
            {
                if (frame >= _quitAt) EngineHost.Current?.RequestQuit();
                return;
            }
            if (_replaying)
            {
                // the end record's dialog is the replay's last step
                if (!ReplayBattleMgr.replay || ReplayBattleMgr.instance.battleList.Count > 0 || UIManager.Instance?.IsOnShowing(EPanelID.OneBtnDialog) != true) return;
                EngineLog.Info(EndLine);
                _quitAt = frame + QuitFrames;
                return;
            }
            if (_entering)
            {
                if (UIWaiting.isShowing) return;
                _entering = false;
                BattleRequest.EnterBattleScene((int)EBattleType.Main, new List<long>());
                return;
            }
            if (servers is null || BattleDataMgr.IsBattleScene || !InMainCity()) return;
            if (servers.World.Battles.LastVideoId is { } videoId)
            {
                _replaying = true;
                EngineLog.Info("sample ReplaySample: replaying " + videoId);
                BattleRequest.ReplayBattle(videoId);
                return;
            }
            if (_entered) return;
            _entered = true;
            EngineLog.Info("sample ReplaySample: nothing is recorded yet; the first story level is fought first");
            UIStageRequest.EnterCopy(1, EBattleType.Main);
            _entering = true;
        }

        private static bool InMainCity() => UIMainCityDataMgr.isGameing && UIManager.Instance is { } manager && manager.IsOnShowing(EPanelID.MainCity);
    }
}
