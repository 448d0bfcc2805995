using System.Numerics;
using Zomu.Client.Battle.Rules;
using Zomu.Client.Battle.Session;
using Zomu.Client.UI;
using Zomu.Client.UI.Framework;
using Zomu.Platform;
using Zomu.Platform.Controls;
using Zomu.Platform.Diagnostics;
using Zomu.Platform.Objects;
using Zomu.Platform.Rendering;
using Zomu.Platform.UI;
using static Zomu.App.InputScriptStep;

namespace Zomu.App;

/// <summary>
/// Plays an input script into a host as a device would: it is the host's input source, so each tick it first
/// lets the real device (if any) feed, then runs the script's steps up to the next one that must wait. A step
/// that feeds input is the last of its frame, and a click takes two frames (pressed, released), so every step
/// sees the screen as the one before left it. Waits and time-outs follow the host's clock.
/// A step that fails or times out ends the run (<see cref="Failure"/> names its line); one marked optional is
/// logged and passed.
/// </summary>
public sealed class InputScriptRunner : IInputSource, IDisposable
{
    private readonly EngineHost _host;
    private readonly InputScript _script;
    private readonly ScriptLogWatch _log = new();
    private readonly List<Repeat> _repeats = new();
    private int _index;
    private bool _begun;
    private double _stepStart;
    private int _stepFrame;
    private bool _releasePending;
    private ShotState _shot;
    private bool _announced;

    private enum ShotState { None, Asked, Written, Failed }

    private sealed class Repeat(InputScriptStep step, double interval, double next, double end)
    {
        public readonly InputScriptStep Step = step;
        public readonly double Interval = interval;
        public readonly double End = end;
        public double Next = next;
    }

    public InputScriptRunner(EngineHost host, InputScript script)
    {
        _host = host;
        _script = script;
    }

    /// <summary>The real device beside the script (the window's keyboard and mouse); polled first.</summary>
    public IInputSource? Device { get; set; }

    /// <summary>
    /// How a frame is captured: the path of the PNG to write and what to call once it is written or has failed.
    /// Null without a window, where a shot is logged and passed.
    /// </summary>
    public Action<string, Action<bool>>? TakeScreenshot { get; set; }

    /// <summary>
    /// Names a typed text may hold in braces, such as "{content}" for the stand-in content server's address, so a
    /// script types addresses whose port is only known once the run has started; other braces stay as written.
    /// </summary>
    public Dictionary<string, string> TypedValues { get; } = new(StringComparer.Ordinal);

    /// <summary>The text of a type step with every known "{name}" replaced by its value.</summary>
    public string Typed(string text)
    {
        foreach (var (name, value) in TypedValues) text = text.Replace("{" + name + "}", value, StringComparison.Ordinal);
        return text;
    }

    /// <summary>The folder shots are written to.</summary>
    public string ShotFolder { get; set; } = Path.Combine(Zomu.Platform.Storage.AppPaths.DataFolder, "shots");

    /// <summary>Why the run failed: the file and line of the step, and what went wrong. Null while nothing has.</summary>
    public string? Failure { get; private set; }

    /// <summary>Every step has run (the run itself may go on).</summary>
    public bool Finished => _index >= _script.Steps.Count && Failure is null;

    /// <summary>The step running now; null when done.</summary>
    public InputScriptStep? Current => _index < _script.Steps.Count ? _script.Steps[_index] : null;

    public void Poll(InputState input)
    {
        Device?.Poll(input);
        if (Failure is not null || _host.HasQuit) return;
        var now = _host.Time.realtimeSinceStartup;
        if (_releasePending)
        {
            // the second frame of a click
            _releasePending = false;
            input.FeedButtonUp(0);
            return;
        }
        RunRepeats(input, now);
        while (Failure is null && _index < _script.Steps.Count)
        {
            var step = _script.Steps[_index];
            if (!_begun)
            {
                _begun = true;
                _stepStart = now;
                _stepFrame = _host.Time.frameCount;
            }
            var outcome = Run(step, input, now, out var why);
            if (outcome == Outcome.Waiting)
            {
                if (now - _stepStart < step.Timeout) return;
                outcome = Outcome.Failed;
                why = "timed out after " + step.Timeout.ToString(System.Globalization.CultureInfo.InvariantCulture) + " s" + (why is null ? "" : " (" + why + ")");
            }
            if (outcome == Outcome.Failed && !Fail(step, why!)) return;
            Next();
            // input fed now is this frame's; the next step looks at the screen it leaves
            if (outcome == Outcome.Fed) return;
        }
        if (Failure is null && _index >= _script.Steps.Count && !_announced)
        {
            _announced = true;
            EngineLog.Info("input script " + _script.Name + ": every step has run");
        }
    }

    private enum Outcome { Done, Fed, Waiting, Failed }

    private void Next()
    {
        _index++;
        _begun = false;
        _shot = ShotState.None;
    }

    /// <summary>Logs the failure; true when the step was optional and the run goes on.</summary>
    private bool Fail(InputScriptStep step, string why)
    {
        var where = _script.Name + ":" + step.Line + ": " + step.Source + ": " + why;
        if (step.Optional)
        {
            EngineLog.Info("input script: optional step passed over: " + where);
            return true;
        }
        Failure = where;
        EngineLog.Error("input script failed at " + where);
        _host.RequestQuit();
        return false;
    }

    private Outcome Run(InputScriptStep step, InputState input, double now, out string? why)
    {
        why = null;
        switch (step.What)
        {
            case Kind.WaitPanel:
                var id = Enum.Parse<EPanelID>(step.Text);
                return UIManager.Instance?.GetPanel(id) is { IsShown: true } ? Outcome.Done : Outcome.Waiting;

            case Kind.WaitObject:
                return Find(step.Text) is { activeInHierarchy: true } ? Outcome.Done : Outcome.Waiting;
            case Kind.WaitLog:
                return _log.Take(step.Text) ? Outcome.Done : Outcome.Waiting;
            case Kind.WaitFrames:
                return _host.Time.frameCount - _stepFrame >= step.Number ? Outcome.Done : Outcome.Waiting;
            case Kind.WaitSeconds:
                return now - _stepStart >= step.Number ? Outcome.Done : Outcome.Waiting;
            case Kind.Every:
                _repeats.Add(new Repeat(step.Inner!, step.Number, now, now + step.Duration));
                RunRepeats(input, now);
                return Outcome.Done;
            case Kind.Shot:
                return Shoot(step, out why);
            case Kind.Quit:
                EngineLog.Info("input script " + _script.Name + ": quit at line " + step.Line);
                _index = _script.Steps.Count;
                _announced = true;
                _host.RequestQuit();
                return Outcome.Done;
            case Kind.Click:
                if (Feed(step, input, out why)) return Outcome.Fed;
                // an object that is there but hidden, without its collider yet or under something is mid-change
                // (a mask fading out, an overlay closing, a panel opening on a busy machine): the click waits for it
                // as long as the step's time-out, so a slow machine only makes it wait longer; an optional click asks
                // about this moment only ("if it is there, press it")
                return !step.Optional && Find(step.Text) is not null ? Outcome.Waiting : Outcome.Failed;
            default:
                return Feed(step, input, out why) ? Outcome.Fed : Outcome.Failed;
        }
    }

    /// <summary>The instant steps: what a device would feed.</summary>
    private bool Feed(InputScriptStep step, InputState input, out string? why)
    {
        why = null;
        switch (step.What)
        {
            case Kind.Click:
                if (!TryTouchPoint(step.Text, out var point, out why)) return false;
                input.FeedPointer(point);
                input.FeedButtonDown(0);
                _releasePending = true;
                return true;

            case Kind.TapCell:
            case Kind.TapActor:
                var found = step.What == Kind.TapCell
                    ? TryCellPoint((int)step.X, (int)step.Y, out var cellPoint, out why)
                    : TryActorPoint((int)step.X, (int)step.Y, out cellPoint, out why);
                if (!found) return false;
                input.FeedPointer(cellPoint);
                input.FeedButtonDown(0);
                _releasePending = true;
                return true;

            // a long press on a card: the button stays down until its releaseCell
            case Kind.PressCell:
            case Kind.ReleaseCell:
                if (!TryCellPoint((int)step.X, (int)step.Y, out var heldPoint, out why)) return false;
                input.FeedPointer(heldPoint);
                if (step.What == Kind.PressCell) input.FeedButtonDown(0);
                else input.FeedButtonUp(0);
                return true;

            case Kind.Press:
                input.FeedPointer(new Vector2(step.X, step.Y));
                input.FeedButtonDown(0);
                return true;
            case Kind.Move:
                input.FeedPointer(new Vector2(step.X, step.Y));
                return true;
            case Kind.Release:
                input.FeedPointer(new Vector2(step.X, step.Y));
                input.FeedButtonUp(0);
                return true;
            case Kind.Wheel:
                input.FeedScroll(new Vector2(0, (float)step.Number));
                return true;
            case Kind.Key:
                input.PressKey(step.Key);
                return true;
            case Kind.KeyDown:
                input.FeedKeyDown(step.Key);
                return true;
            case Kind.KeyUp:
                input.FeedKeyUp(step.Key);
                return true;
            case Kind.Type:
                input.FeedText(Typed(step.Text));
                return true;
            default:
                why = "not a step that feeds input";
                return false;
        }
    }

    private void RunRepeats(InputState input, double now)
    {
        for (var i = _repeats.Count - 1; i >= 0; i--)
        {
            var r = _repeats[i];
            if (now > r.End)
            {
                _repeats.RemoveAt(i);
                continue;
            }
            // a repeated click must not come between the press and release of another
            if (now < r.Next || _releasePending) continue;
            r.Next += r.Interval;
            if (r.Next <= now) r.Next = now + r.Interval;
            if (!Feed(r.Step, input, out var why) && !Fail(r.Step, why!)) return;
        }
    }

    private Outcome Shoot(InputScriptStep step, out string? why)
    {
        why = null;
        if (TakeScreenshot is null)
        {
            if (_shot == ShotState.None) EngineLog.Info("input script: shot " + step.Text + " passed over: there is no window to capture");
            return Outcome.Done;
        }
        switch (_shot)
        {
            case ShotState.None:
                _shot = ShotState.Asked;
                var path = Path.Combine(ShotFolder, step.Text + ".png");
                TakeScreenshot(path, ok => _shot = ok ? ShotState.Written : ShotState.Failed);
                return Outcome.Waiting;
            case ShotState.Written:
                return Outcome.Done;
            case ShotState.Failed:
                why = "the frame could not be written to " + ShotFolder;
                return Outcome.Failed;
            default:
                return Outcome.Waiting;
        }
    }

    /// <summary>
    /// An object by path: a panel's name followed by the path below its view ("LoginAccount/BottomRight/LoginBtn"),
    /// or a root object's name followed by the path below it, or the name of any shown object.
    /// </summary>
    /// <summary>An object's path from its root, so a failure names the panel whose part covers a target.</summary>
    private static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.transform; t != null; t = t.parent) names.Add(t.gameObject.name);
        names.Reverse();
        return string.Join('/', names);
    }

    public static GameObject? Find(string path)
    {
        var cut = path.IndexOf('/');
        var first = cut < 0 ? path : path[..cut];
        if (first.Length > 0 && char.IsLetter(first[0]) && Enum.TryParse<EPanelID>(first, false, out var id) && UIManager.Instance?.GetPanel(id) is { } panel)
            return cut < 0 ? panel.gameObject : panel.gameObject.transform.Find(path[(cut + 1)..])?.gameObject;
        return EngineHost.Current?.World.FindByName(path);
    }

    /// <summary>The screen point of a battle cell's centre, at its altitude, as the battle's camera sees it now.</summary>
    private static bool TryCellPoint(int x, int y, out Vector2 point, out string? why)
    {
        point = default;
        if (BattleDataMgr.mapInfo is not { } map || GameObject.Find(BattleMapUtil.BattleMapName) is not { } battleMap)
        {
            why = "no battle map is shown";
            return false;
        }
        if (!map.IsValidCoord(x, y))
        {
            why = "the map has no cell (" + x + ", " + y + ")";
            return false;
        }
        if (Camera.main is not { } camera)
        {
            why = "no camera shows the map";
            return false;
        }
        var centre = BattleMapPositionUtil.GetPosition(x, y);
        var screen = camera.WorldToScreenPoint(battleMap.transform.TransformPoint(centre));
        if (screen.Z <= 0 || screen.X < 0 || screen.Y < 0 || screen.X >= camera.pixelWidth || screen.Y >= camera.pixelHeight)
        {
            why = "the cell (" + x + ", " + y + ") is off the screen";
            return false;
        }
        point = new Vector2(screen.X, screen.Y);
        // as a player would: where the cell, or the card on it, shows; a card in front may hide the cell's centre
        var wanted = new Vector2(x, y);
        foreach (var local in VisiblePoints(centre, BattleActorMgr.instance.GetPositionTarget(x, y)))
        {
            var at = camera.WorldToScreenPoint(battleMap.transform.TransformPoint(local));
            var candidate = new Vector2(at.X, at.Y);
            if (at.Z <= 0 || BattleMapMouse.CellAt(candidate) != wanted) continue;
            point = candidate;
            break;
        }
        why = null;
        return true;
    }

    /// <summary>
    /// The screen point of the middle of what is drawn of the card standing on a cell (its model's boxes, else its
    /// picture), as the battle's camera sees it now, whatever lies in front of it: where a player's finger goes for
    /// that card. Fails without a battle map, without a card on the cell, or for a point off the screen.
    /// </summary>
    private static bool TryActorPoint(int x, int y, out Vector2 point, out string? why)
    {
        point = default;
        if (BattleDataMgr.mapInfo is null || GameObject.Find(BattleMapUtil.BattleMapName) is null)
        {
            why = "no battle map is shown";
            return false;
        }
        if (BattleActorMgr.instance.GetPositionTarget(x, y) is not { } actor)
        {
            why = "no card stands on the cell (" + x + ", " + y + ")";
            return false;
        }
        if (Camera.main is not { } camera)
        {
            why = "no camera shows the map";
            return false;
        }
        var screen = camera.WorldToScreenPoint(DrawnMiddle(actor));
        if (screen.Z <= 0 || screen.X < 0 || screen.Y < 0 || screen.X >= camera.pixelWidth || screen.Y >= camera.pixelHeight)
        {
            why = "the card on the cell (" + x + ", " + y + ") is off the screen";
            return false;
        }
        point = new Vector2(screen.X, screen.Y);
        why = null;
        return true;
    }

    /// <summary>The middle, in the world, of the bounds of an actor's model boxes; its picture's place, or its feet, without them.</summary>
    private static Vector3 DrawnMiddle(BattleActor actor)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var box in actor.modelGo?.GetComponentsInChildren<BoxRenderer>() ?? [])
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var local = box.center + (box.size * 0.5f * new Vector3((corner & 1) == 0 ? -1 : 1, (corner & 2) == 0 ? -1 : 1, (corner & 4) == 0 ? -1 : 1));
                var world = box.transform.TransformPoint(local);
                min = Vector3.Min(min, world);
                max = Vector3.Max(max, world);
            }
        }
        if (min.X <= max.X) return (min + max) / 2;
        return actor.billboard is { } picture ? picture.worldPosition : actor.transform.position;
    }

    /// <summary>Points of the map's space to try for a cell: its centre, up the card standing on it, then across its top to its edges.</summary>
    private static IEnumerable<Vector3> VisiblePoints(Vector3 centre, BattleActor? standing)
    {
        yield return centre;
        if (standing != null)
        {
            var scale = standing.transform.localScale.Y;
            foreach (var height in new[] { 0.5f, 1f, 1.5f, 1.9f, BattleActor.BillboardHeight })
                yield return centre + new Vector3(0, height * scale, 0);
        }
        // out to the cell's edges: a card on the cell in front may leave only its far strip in sight
        foreach (var reach in new[] { 0.3f, 0.45f })
        {
            foreach (var (dx, dz) in new[] { (0f, 1f), (1f, 0f), (-1f, 0f), (0f, -1f), (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
                yield return centre + new Vector3(dx * reach, 0, dz * reach);
        }
    }

    private static bool TryTouchPoint(string path, out Vector2 point, out string? why)
    {
        point = default;
        var go = Find(path);
        if (go is null || !go.activeInHierarchy)
        {
            why = go is null ? "there is no such object" : "it is not shown";
            return false;
        }
        if (UICamera.TouchPoint(go) is not { } p)
        {
            why = "it takes no touches (no collider of it is on the screen)";
            return false;
        }
        var hit = UICamera.Raycast(p);
        if (hit is null || (!ReferenceEquals(hit, go) && !hit.transform.IsChildOf(go.transform)))
        {
            why = "at its point (" + p.X + ", " + p.Y + ") " + (hit is null ? "nothing takes the touch" : "\"" + PathOf(hit) + "\" lies over it");
            return false;
        }
        point = p;
        why = null;
        return true;
    }

    public void Dispose() => _log.Dispose();
}
