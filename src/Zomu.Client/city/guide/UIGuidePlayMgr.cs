using System.Globalization;
using System.Numerics;

namespace Zomu.Client.City;

/// <summary>
/// Plays one tutorial guide, step after step: a course page, or the mask over a named object or a battle cell with
/// its text, then the tap the guide performs for the player. Passing the guide's completion step moves the saved
/// progress on to the next guide.
/// </summary>
public sealed class UIGuidePlayMgr : PureSingletonForcible<UIGuidePlayMgr>
{
    /// <summary>How long a step waits for its target to appear before the guide gives up (real time).</summary>
    public const int TargetWaitMs = 30000;

    /// <summary>The pause between a course page opening and the step counting as done.</summary>
    public const int CourseStepMs = 200;

    public const string StepMissingFormat = "获取引步骤数据为空，name:{0} stepId:{1}";
    public const string TargetMissing = "未找到目标对象：";
    public const string TargetTimedOut = "等待目标对象超时：";
    public const string AmbiguousTargetFormat = "guide {0} step {1}: the target {2} names {3} objects on the screens, not one";

    /// <summary>The guide being played; kept after it ends.</summary>
    public GuideCfg? CurGuide;

    /// <summary>The step being played.</summary>
    public GuideStepCfg? step;

    /// <summary>The step ids still to play.</summary>
    public List<int>? CurSteps;

    /// <summary>While set no guide starts; the session's reset makes a new runner, which clears it.</summary>
    public bool isSkipGuide;

    private readonly Handler _doNextStep;
    private readonly Handler _finishedStep;
    private readonly Handler _waitForTarget;
    private bool _isGuidePlaying;
    private bool _waiting;
    private long _waitSince;

    public UIGuidePlayMgr()
    {
        _doNextStep = DoNextStep;
        _finishedStep = FinishedStep;
        _waitForTarget = WaitForTarget;
    }

    public bool isGuidePlaying => _isGuidePlaying;

    /// <summary>Offers, adverts and the top bar's menu hold back while this is set. Tests may set it to stand a guide in.</summary>
    public bool IsGuidePlaying
    {
        get => _isGuidePlaying;
        internal set => _isGuidePlaying = value;
    }

    /// <summary>Whether a step is waiting for its target to appear.</summary>
    public bool IsWaitingForTarget => _waiting;

    /// <summary>The battle card whose turn it is; a cell step acts for it.</summary>
    public static BattleActorInfo? curActorInfo => BattleDataMgr.curActorInfo;

    public void StartGuide(GuideCfg CurGuide)
    {
        if (isSkipGuide || EngineSettings.Current.skipGuide || _isGuidePlaying) return;
        GameAnalytics.OnMissionBegin(CurGuide.name);
        _isGuidePlaying = true;
        this.CurGuide = CurGuide;
        step = null;
        CurSteps = new List<int>(CurGuide.guideStep);
        MessageCenter.AddMessage(EMessage.Battle_Actor_Action_End, _doNextStep);
        MessageCenter.AddMessage(EMessage.Guide_On_Click, _finishedStep);
        DoNextStep();
    }

    /// <summary>
    /// The next step, or the end. An actor's action ending in battle calls it too, so it does nothing while a step
    /// is on screen or a step is still looking for its target.
    /// </summary>
    public void DoNextStep()
    {
        if (UIManager.Instance != null && UIManager.Instance.IsOnShowing(EPanelID.Guide)) return;
        if (_waiting) return;
        if (CurSteps == null || CurSteps.Count == 0)
        {
            PlayFinish();
            return;
        }
        var id = CurSteps[0];
        CurSteps.RemoveAt(0);
        RunStep(id);
    }

    /// <summary>The step's tap has been taken (or its course page has had its moment): save, then act for the player.</summary>
    public void FinishedStep()
    {
        if (step == null || CurGuide == null) return;
        var done = step;
        if (done.id >= CurGuide.finishedStep && PlayerData.playerVo is { } player && SavedGuide(player.currGuide) == CurGuide.id)
        {
            player.currGuide = CurGuide.latterGuide.ToString(CultureInfo.InvariantCulture);
            UIRoleRequest.SaveGuide(player.currGuide);
        }
        var hasTarget = done.targetObject.Length > 0;
        var hasCell = done.position.Length > 0;
        if (!hasTarget && !hasCell)
        {
            DoNextStep();
            return;
        }
        if (!hasTarget)
        {
            // the next step waits for the end of the action this starts
            if (done.positionVec == Vector2.Zero) return;
            if (curActorInfo is { } actor) ActorActionMgr.instance.ExecuteAction(actor.curAction, done.positionVec);
            else OutLog.LogWatch("guide " + CurGuide.name + " step " + done.id + ": no card on turn to act on the cell");
            return;
        }
        if (UIGuideUtil.GetButtonByName(done.targetObject) is not { } target)
        {
            PlayFailed(TargetMissing + done.targetObject);
            return;
        }
        UICamera.Tap(target);
        DoNextStep();
    }

    /// <summary>Ends the guide; the saved progress stays as it is.</summary>
    public void PlayFinish()
    {
        GameAnalytics.OnMissionCompleted(CurGuide?.name ?? string.Empty);
        End();
    }

    /// <summary>Ends the guide as failed: the failure is recorded, not a completion.</summary>
    public void PlayFailed(string cause)
    {
        OutLog.LogWatch("guide " + (CurGuide?.name ?? string.Empty) + " failed: " + cause);
        GameAnalytics.OnMissionFailed(CurGuide?.name ?? string.Empty, cause);
        End();
    }

    /// <summary>The logout drops the runner: nothing of it may run into the next account.</summary>
    public override void Dispose()
    {
        if (_isGuidePlaying || _waiting) End();
        base.Dispose();
    }

    /// <summary>The saved progress as a guide id; text that is not a number names no guide.</summary>
    public static int SavedGuide(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    private void RunStep(int id)
    {
        step = GuideStepCfgHelper.instance.GetCfg(id);
        if (step == null)
        {
            PlayFailed(string.Format(CultureInfo.InvariantCulture, StepMissingFormat, CurGuide?.name, id));
            return;
        }
        if (step.triggerCourse > 0)
        {
            MessageCenter.PostMessage(EMessage.Open_View, EPanelID.BattleCourse, new PanelData(step.triggerCourse));
            TimerManager.instance.DoOnce(CourseStepMs, _finishedStep);
            return;
        }
        if (CourseOpen() || !TargetShown(step))
        {
            OutLog.Log("guide " + CurGuide?.name + " step " + id + " waits for " + (CourseOpen() ? "the battle course to close" : step.targetObject));
            _waiting = true;
            _waitSince = TimerManager.instance.currentTime;
            TimerManager.instance.DoFrameLoop(1, _waitForTarget, true);
            return;
        }
        ShowStep();
    }

    private void WaitForTarget()
    {
        if (!_waiting || step == null)
        {
            StopWaiting();
            return;
        }
        // the course page lies over the map and the buttons a step circles: the step waits until the player closes it
        if (CourseOpen())
        {
            _waitSince = TimerManager.instance.currentTime;
            return;
        }
        if (TargetShown(step))
        {
            StopWaiting();
            ShowStep();
            return;
        }
        if (TimerManager.instance.currentTime - _waitSince < TargetWaitMs) return;
        StopWaiting();
        PlayFailed(TargetTimedOut + step.targetObject);
    }

    private static bool CourseOpen() => UIManager.Instance?.GetPanel(EPanelID.BattleCourse) is { IsShown: true };

    private static bool TargetShown(GuideStepCfg s) => s.targetObject.Length == 0 || UIGuideUtil.GetButtonByName(s.targetObject) != null;

    private void StopWaiting()
    {
        _waiting = false;
        TimerManager.instance.RemoveHandler(_waitForTarget);
    }

    private void ShowStep()
    {
        OutLog.Log("guide " + CurGuide?.name + " shows step " + step?.id);
        // the content names the target; several objects of that name leave it to chance which one the step means
        if (step != null && UIGuideUtil.TargetCount(step.targetObject) is > 1 and var count)
            OutLog.LogError(string.Format(CultureInfo.InvariantCulture, AmbiguousTargetFormat, CurGuide?.name, step.id, step.targetObject, count));
        MessageCenter.PostMessage(EMessage.Open_View, EPanelID.Guide, new PanelData(step));
    }

    private void End()
    {
        _isGuidePlaying = false;
        StopWaiting();
        TimerManager.instance.RemoveHandler(_finishedStep);
        MessageCenter.RemoveMessage(EMessage.Battle_Actor_Action_End, _doNextStep);
        MessageCenter.RemoveMessage(EMessage.Guide_On_Click, _finishedStep);
        UIGuideUtil.CurButtonName = string.Empty;
        MessageCenter.PostMessage(EMessage.Hide_View, EPanelID.Guide);
    }
}
