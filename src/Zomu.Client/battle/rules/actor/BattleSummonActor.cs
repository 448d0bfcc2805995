namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Makes actors appear one after another, each on its cell with its entry effect, a pause between two on the
/// battle's real-time timer; the finish handler runs once the last has appeared. One object per use. An actor that
/// is gone, or fails to appear, costs only itself: the others still come and the handler still runs.
/// </summary>
public sealed class BattleSummonActor
{
    private readonly Handler _next;

    public Handler? finishCallback;
    public List<BattleActor?> actorList = new();

    /// <summary>The camera goes to each actor as it appears.</summary>
    public bool cameraTarget;

    /// <summary>The next actor to show.</summary>
    public int index;

    /// <summary>The pause after each actor, in ms.</summary>
    public int delay;

    public BattleSummonActor() => _next = ShowNext;

    public void Summon(BattleActor? actor, Handler? mFinishCallback, bool mCameraTarget, int mDelay) =>
        Summon(new List<BattleActor?> { actor }, mFinishCallback, mCameraTarget, mDelay);

    public void Summon(IEnumerable<BattleActor?> mActorList, Handler? mFinishCallback, bool mCameraTarget, int mDelay)
    {
        actorList = mActorList.ToList();
        finishCallback = mFinishCallback;
        cameraTarget = mCameraTarget;
        delay = mDelay;
        index = 0;
        ShowNext();
    }

    public void PlayFinish() => finishCallback?.Invoke();

    private void ShowNext()
    {
        while (index < actorList.Count)
        {
            var actor = actorList[index++];
            if (actor == null || actor.actorInfo is not { } info) continue;
            try
            {
                BattleActorUtil.ShowHideActor(actor, true);
                actor.SetPositionChanged();
                if (cameraTarget) MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, info.vector2);
            }
            catch (Exception e)
            {
                OutLog.LogError("actor of card " + info.cardId + " did not appear: " + e.Message, e.StackTrace);
                continue;
            }
            if (index >= actorList.Count) break;
            if (BattleMap.timeMgr is not { } timer)
            {
                OutLog.BattleLog("no battle map runs; the actors left to show appear at once");
                continue;
            }
            timer.DoOnce(delay, _next);
            return;
        }
        PlayFinish();
    }
}
