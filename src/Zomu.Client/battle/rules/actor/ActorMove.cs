using System.Numerics;

namespace Zomu.Client.Battle.Rules;

/// <summary>
/// Walks a battle actor along a path of cells, one cell after another at the battle's walking speed, turning to
/// each cell as it goes and standing on it in the model at once, so the rules see the actor where it is heading.
/// The camera follows it.
/// </summary>
public sealed class ActorMove : Behaviour
{
    /// <summary>Closer than this many frame times' worth of distance, a cell counts as reached.</summary>
    public const float ArriveFrames = 10f;

    public BattleActor? actor;

    /// <summary>The local position of the cell being walked to; zero before the first step.</summary>
    public Vector3 nextPos;

    /// <summary>Called once when the walk ends.</summary>
    public Handler? finishDelegate;

    /// <summary>The cells still to walk, the next first.</summary>
    public List<Point2> pathList = new();

    public bool moveing;

    /// <summary>The last walked path reversed, its end first: what a request to take the move back sends.</summary>
    public List<Point2> clonePathList = new();

    public ActorMove Init(BattleActor mActor)
    {
        actor = mActor;
        return this;
    }

    /// <summary>Walks the actor on turn's own path to the cell, cut to its movement when <paramref name="isMovement"/> is set.</summary>
    public void MoveAction(Vector2 mTargetPos, Handler? mFinishDelegate, bool isMovement) =>
        MoveAction(BattleMoveUtil.GetStarStateToList(mTargetPos, isMovement), mFinishDelegate);

    /// <summary>Walks the path given, its first cell the one the actor stands on; an empty path ends the walk at once.</summary>
    public void MoveAction(List<Point2>? mPathList, Handler? mFinishDelegate)
    {
        finishDelegate = mFinishDelegate;
        if (mPathList == null || mPathList.Count == 0)
        {
            EndWalk();
            return;
        }
        actor?.actorAnimator.MoveState(true);
        // the lists are filled again in place, so a walk costs the frame loop no garbage; a path handed in that is one
        // of them (a walk taken back along its own path) is copied first
        var path = ReferenceEquals(mPathList, pathList) || ReferenceEquals(mPathList, clonePathList) ? new List<Point2>(mPathList) : mPathList;
        pathList.Clear();
        pathList.AddRange(path);
        clonePathList.Clear();
        for (var i = path.Count - 1; i >= 0; i--) clonePathList.Add(path[i]);
        BattleQuadMgr.instance.ClearMoveQuad();
        moveing = true;
        NextStep();
    }

    public override void Update()
    {
        if (!moveing) return;
        try
        {
            var step = Time.deltaTime;
            var position = transform.localPosition;
            var toNext = nextPos - position;
            if (toNext.Length() >= ArriveFrames * step)
            {
                transform.localPosition = position + (Vector3.Normalize(toNext) * Math.Min(WorldRule.battle_move_speed * step, toNext.Length()));
                MessageCenter.PostMessage(EMessage.Battle_Camera_Focus_Vector3, transform.localPosition);
            }
            else
            {
                NextStep();
            }
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
            NextStep();
        }
    }

    /// <summary>Heads for the next cell, or stands on the last one when none is left.</summary>
    private void NextStep()
    {
        if (pathList.Count == 0)
        {
            if (nextPos != Vector3.Zero)
            {
                transform.localPosition = nextPos;
                transform.localEulerAngles = new Vector3(0, MathF.Round(transform.localEulerAngles.Y), 0);
            }
            moveing = false;
            actor?.actorAnimator.MoveState(false);
            EndWalk();
            return;
        }
        var cell = pathList[0];
        pathList.RemoveAt(0);
        nextPos = BattleMapPositionUtil.GetPosition(cell.x, cell.y);
        var from = transform.localPosition;
        var yaw = transform.localEulerAngles.Y;
        if (Math.Abs(nextPos.X - from.X) + Math.Abs(nextPos.Z - from.Z) > 1e-4f) yaw = MathF.Atan2(nextPos.X - from.X, nextPos.Z - from.Z) * 180f / MathF.PI;
        yaw = Heading(yaw);
        transform.localEulerAngles = new Vector3(0, yaw, 0);
        if (actor?.actorInfo is { } info)
        {
            (info.x, info.y) = (cell.x, cell.y);
            info.d = (EDirection)QuarterTurns(yaw);
        }
    }

    /// <summary>A yaw in whole degrees taken into [0, 360), whatever turns the transform held before.</summary>
    public static float Heading(float yaw)
    {
        var whole = MathF.Round(yaw, MidpointRounding.ToEven) % 360f;
        return whole < 0 ? whole + 360f : whole + 0f;
    }

    /// <summary>The direction of a yaw, 0 to 3: its nearest quarter turn, a heading just short of 360 being 0.</summary>
    public static int QuarterTurns(float yaw) => (int)MathF.Round(Heading(yaw) / 90f, MidpointRounding.ToEven) % 4;

    private void EndWalk()
    {
        if (finishDelegate is not { } finish) return;
        finishDelegate = null;
        MessageCenter.PostMessage(EMessage.Battle_Move_Finish);
        finish();
    }
}
