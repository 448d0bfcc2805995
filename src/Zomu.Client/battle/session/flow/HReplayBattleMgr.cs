namespace Zomu.Client.Battle.Session;

/// <summary>Replays a recorded battle by handing its recorded pushes on one after another.</summary>
public sealed class HReplayBattleMgr : PureSingletonForcible<HReplayBattleMgr>
{
    /// <summary>A recorded battle is playing; none can until recordings are played.</summary>
    public static bool replay => false;

    public void InitReplayData(ReplayBattleSVo reply) => OutLog.Log("HReplayBattleMgr.InitReplayData: not built yet");

    /// <summary>Hands on the next recorded push.</summary>
    public void NextStepReplay() => OutLog.Log("HReplayBattleMgr.NextStepReplay: not built yet");
}
