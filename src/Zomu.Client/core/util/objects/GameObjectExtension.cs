using System.Numerics;

namespace Zomu.Client.Core.Util;

/// <summary>
/// Utilities that read as operations of their first argument: recursive search, component reuse, cloning,
/// parenting, clicks and the small tweens screens start on their widgets.
/// </summary>
public static class GameObjectExtension
{
    public static GameObject? FindCom(this GameObject? UIcomponent, string childComponentName) =>
        GameObjectUtil.FindChild(UIcomponent, childComponentName);

    public static T? FindThenScript<T>(this GameObject? UIcomponent, string childComponentName) where T : class =>
        GameObjectUtil.FindChildComponent<T>(UIcomponent, childComponentName);

    /// <summary>
    /// The path lookup first, then each child's subtree in child order. With <paramref name="isVisible"/> only a
    /// truly active match counts; only the first like-named child is tested by name at each level.
    /// </summary>
    public static Transform? FindChildRecursive(this Transform? tran, string childName, bool isVisible = true)
    {
        if (!EngineObject.IsAlive(tran)) return null;
        Transform? found;
        using (ViewLookup.Quiet()) found = SearchRecursive(tran!, childName, isVisible);
        if (found == null) ViewLookup.Miss(tran!, childName);
        return found;
    }

    private static Transform? SearchRecursive(Transform tran, string childName, bool isVisible)
    {
        var direct = tran.Find(childName);
        if (direct != null && (!isVisible || IsTruelyActive(direct))) return direct;
        for (var i = 0; i < tran.childCount; i++)
        {
            var found = SearchRecursive(tran.GetChild(i), childName, isVisible);
            if (found != null && (!isVisible || IsTruelyActive(found))) return found;
        }
        return null;
    }

    public static GameObject? FindChildRecursive(this GameObject? go, string childName, bool isVisible = true) =>
        EngineObject.IsAlive(go) ? FindChildRecursive(go!.transform, childName, isVisible)?.gameObject : null;

    public static List<GameObject> GetAllChild(this GameObject? _target)
    {
        var result = new List<GameObject>();
        if (!EngineObject.IsAlive(_target)) return result;
        var t = _target!.transform;
        for (var i = 0; i < t.childCount; i++) result.Add(t.GetChild(i).gameObject);
        return result;
    }

    public static GameObject? parent(this GameObject? UIcomponent) =>
        EngineObject.IsAlive(UIcomponent) ? UIcomponent!.transform.parent?.gameObject : null;

    /// <summary>True when <paramref name="testChild"/> is <paramref name="org"/> or lies below it.</summary>
    public static bool isAncestor(this GameObject? org, GameObject? testChild)
    {
        while (testChild != org)
        {
            var p = parent(testChild);
            if (p == testChild) return false;
            testChild = p;
        }
        return true;
    }

    public static bool IsTruelyActive(this GameObject? go) => EngineObject.IsAlive(go) && go!.activeSelf && go.activeInHierarchy;

    public static bool IsTruelyActive(this Transform? tran) => EngineObject.IsAlive(tran) && IsTruelyActive(tran!.gameObject);

    /// <summary>A clone beside the original; a root object has no parent, so it yields nothing.</summary>
    public static GameObject? CloneGO(this GameObject? origin, bool reset = true) => CloneGO(origin, parent(origin), reset);

    public static GameObject? CloneGO(this GameObject? origin, GameObject? parent, bool reset = true)
    {
        if (!EngineObject.IsAlive(origin) || !EngineObject.IsAlive(parent)) return null;
        var clone = EngineObject.Instantiate(origin!);
        clone.layer = origin!.layer;
        clone.transform.SetParent(parent!.transform);
        if (reset) ResetLocal(clone.transform);
        return clone;
    }

    /// <summary>The world pose of <paramref name="initState"/> and its local scale.</summary>
    public static void InitTransform(this GameObject? go, Transform? initState)
    {
        if (!EngineObject.IsAlive(go) || !EngineObject.IsAlive(initState)) return;
        go!.transform.SetPositionAndRotation(initState!.position, initState.rotation);
        go.transform.localScale = initState.localScale;
    }

    public static void InitTransformByGO(this GameObject? go, GameObject? copyTransform)
    {
        if (EngineObject.IsAlive(copyTransform)) InitTransform(go, copyTransform!.transform);
    }

    public static void AddChild(this Transform? parent, Transform? child) => AddChildToTarget(parent, child);

    public static void AddChild(this Transform? parent, Zomu.Client.UI.Framework.UIBasePanel? child) =>
        AddChildToTarget(parent, EngineObject.IsAlive(child) ? child!.transform : null);

    public static void AddChild(this Transform? parent, UIPanel? child) => AddChildToTarget(parent, TransformOf(child));

    public static void AddChild(this UIPanel? parent, Transform? child) => AddChildToTarget(TransformOf(parent), child);

    public static void AddChild(this UIPanel? parent, GameObject? child) => AddChildToTarget(TransformOf(parent), EngineObject.IsAlive(child) ? child!.transform : null);

    public static void AddChild(this UIPanel? parent, UIPanel? child) => AddChildToTarget(TransformOf(parent), TransformOf(child));

    /// <summary>The world position in UI units: divided by the UI root's scale.</summary>
    public static Vector3 UIPosition(this Transform tf)
    {
        var root = Engine.Instance?.uiRoot;
        var scale = root != null ? root.transform.localScale.X : 1f;
        return scale == 0f ? tf.position : tf.position / scale;
    }

    public static T? ReuseOrAdd<T>(this GameObject? go) where T : Component
    {
        if (!EngineObject.IsAlive(go)) return null;
        var existing = go!.GetComponent<T>();
        if (existing != null) return existing;
        var added = go.AddComponent<T>();
        GameDebug.Assert(added != null, "Add Component failed:{0}", typeof(T).Name);
        return added;
    }

    /// <summary>The object's destroy stream, closed when the object is destroyed; the carrying component is added on first ask.</summary>
    public static IEventStream<Zomu.Client.Core.Util.Fp.Dummy> GetDestObs(this GameObject go)
    {
        ArgumentNullException.ThrowIfNull(go);
        return (go.GetComponent<DestroyObservableComponent>() ?? go.AddComponent<DestroyObservableComponent>()).destObs;
    }

    /// <summary>The object's widget, or a plain one added on top of every other.</summary>
    public static UIWidget? ReuseOrAddWidget(this GameObject? go)
    {
        if (!EngineObject.IsAlive(go)) return null;
        var widget = go!.GetComponent<UIWidget>();
        if (widget != null) return widget;
        widget = go.AddComponent<UIWidget>();
        widget.depth = int.MaxValue;
        return widget;
    }

    /// <summary>The UI event component on the camera's object, added when absent.</summary>
    public static UICamera? AddUICamera(this Camera? cam) => EngineObject.IsAlive(cam) ? ReuseOrAdd<UICamera>(cam!.gameObject) : null;

    /// <summary>The first camera, in drawing order, that draws the object's layer.</summary>
    public static Camera? getLayerCam(this GameObject? go)
    {
        if (!EngineObject.IsAlive(go)) return null;
        foreach (var cam in Camera.allCameras)
        {
            if (cam.DrawsLayer(go!.layer)) return cam;
        }
        return null;
    }

    public static Camera? getLayerCam(this Transform? tran) => EngineObject.IsAlive(tran) ? getLayerCam(tran!.gameObject) : null;

    public static Camera? getLayerCam(this UIPanel? panel) => EngineObject.IsAlive(panel) ? getLayerCam(panel!.gameObject) : null;

    /// <summary>The layer's camera, else the main UI event camera for 2D or the main camera for 3D.</summary>
    public static Camera? findCam(this GameObject? go, bool is2D)
    {
        var cam = getLayerCam(go);
        if (cam != null) return cam;
        if (!is2D) return Camera.main;
        var events = EngineObject.FindObjectOfType<UICamera>();
        return events != null ? events.gameObject.GetComponent<Camera>() : null;
    }

    public static Camera? findCam(this UIPanel? panel, bool is2D) => findCam(EngineObject.IsAlive(panel) ? panel!.gameObject : null, is2D);

    /// <summary>Whether a ray through the screen point meets a collider of the target or below it; true when no camera can tell.</summary>
    public static bool isHit(this GameObject? target, Vector2 pos, bool is2D)
    {
        if (!EngineObject.IsAlive(target)) return false;
        var cam = findCam(target, is2D);
        if (cam == null) return true;
        foreach (var hit in Physics.RaycastAll(cam.ScreenPointToRay(pos)))
        {
            if (hit.collider != null && isAncestor(target, hit.collider.gameObject)) return true;
        }
        return false;
    }

    /// <summary>Hands the object of the first collider the ray meets to <paramref name="whenHit"/>.</summary>
    public static void simulateHit(this GameObject? target, Vector2 pos, Action<GameObject> whenHit, bool is2D)
    {
        var cam = findCam(target, is2D);
        if (cam == null) return;
        if (Physics.Raycast(cam.ScreenPointToRay(pos), out var hit) && hit.collider != null) whenHit(hit.collider.gameObject);
    }

    /// <summary>Calls the click callback of the object's event listener; false when it has none.</summary>
    public static bool CallOnClick(this GameObject? target)
    {
        var listener = ClickListener(target);
        if (listener == null) return false;
        listener.onClick!(target!);
        return true;
    }

    public static bool CanReceiveOnClickEvent(this GameObject? target) => ClickListener(target) != null;

    /// <summary>Destroys each element at once, in enumeration order.</summary>
    public static void DestroyComs(IEnumerable<EngineObject>? coms)
    {
        if (coms == null) return;
        foreach (var com in coms.ToList()) EngineObject.DestroyImmediate(com);
    }

    public static void DestroyComs<T>(this GameObject? go) where T : Component
    {
        if (EngineObject.IsAlive(go)) DestroyComs(go!.GetComponents<T>());
    }

    public static void DestroyComs<T>(this Transform? tf) where T : Component
    {
        if (EngineObject.IsAlive(tf)) DestroyComs(tf!.gameObject.GetComponents<T>());
    }

    /// <summary>Destroys elements in order until all but one are gone; a single element is destroyed as well.</summary>
    public static void DestroyComsLeaveOne(IEnumerable<EngineObject>? coms)
    {
        if (coms == null) return;
        var list = coms.ToList();
        var destroyed = 0;
        foreach (var com in list)
        {
            EngineObject.DestroyImmediate(com);
            destroyed++;
            if (destroyed == list.Count - 1) break;
        }
    }

    public static void DestroyComsLeaveOne<T>(this GameObject? go) where T : Component
    {
        if (EngineObject.IsAlive(go)) DestroyComsLeaveOne(go!.GetComponents<T>());
    }

    /// <summary>
    /// Fades to <paramref name="alpha"/>; a duration of zero or less sets it at once. The finish callback is
    /// registered as a one-shot either way, so an instant fade does not run it now.
    /// </summary>
    public static void StartTweenAlpha(this GameObject? go, float duration, float alpha, Action? onFinished)
    {
        if (!EngineObject.IsAlive(go)) return;
        var tween = TweenAlpha.Begin(go!, duration, alpha);
        if (onFinished != null) EventDelegate.Add(tween.onFinished, onFinished, oneShot: true);
    }

    /// <summary>Turns to world Euler y = <paramref name="angle"/>; a rotation tween this call added removes itself at the end.</summary>
    public static void AniRotateToY(this GameObject? go, float angle, float duration, Action? onfinished)
    {
        if (!EngineObject.IsAlive(go)) return;
        var tween = go!.GetComponent<TweenRotation>();
        var added = tween == null;
        tween ??= go.AddComponent<TweenRotation>();
        tween.from = go.transform.eulerAngles;
        tween.to = new Vector3(tween.from.X, angle, tween.from.Z);
        tween.duration = duration;
        // the removal goes first: the caller's callback empties the list, which would drop anything after it
        if (added)
        {
            var own = tween;
            tween.AddOnFinished(() => EngineObject.Destroy(own));
        }
        if (onfinished != null)
        {
            var rotation = tween;
            tween.AddOnFinished(() =>
            {
                rotation.onFinished.Clear();
                onfinished();
            });
        }
        tween.ResetToBeginning();
        tween.PlayForward();
    }

    public static void AniRotateDeltaY(this GameObject? go, float angle, float duration, Action? onfinished)
    {
        if (!EngineObject.IsAlive(go)) return;
        AniRotateToY(go, go!.transform.eulerAngles.Y + angle, duration, onfinished);
    }

    /// <summary>
    /// Bounces of falling height: from <paramref name="yDelta"/> each one <paramref name="damping"/> times the last,
    /// as long as they stay at or above <paramref name="threshold"/>, at most <paramref name="DropingCount"/>.
    /// </summary>
    public static TweenPosition? BeginDropingEffect(this GameObject? go, float damping, float threshold, uint DropingCount, float yDelta, float deltaTime, Action? onFinishedAll = null)
    {
        if (!EngineObject.IsAlive(go)) return null;
        if (DropingCount == 0) throw new ArgumentException("illegal DropingCount value: it must satisfy 0 < DropingCount");
        if (deltaTime <= 0) throw new ArgumentException("illegal deltaTime value: it must satisfy 0 < deltaTime");
        if (yDelta < threshold || threshold <= 0 || yDelta <= 0) throw new ArgumentException("illegal yDelta or threshold value: it must satisfy 0 < threshold < yDelta");
        if (damping <= 0 || damping >= 1) throw new ArgumentException("illegal damping value: it must between zero and one, and it must not very near one");
        var ratio = threshold / yDelta;
        var count = (int)Math.Min(Math.Floor(Math.Log(ratio) / Math.Log(damping)) + 1, DropingCount);
        var offsets = new Vector3[count];
        var durations = new float[count];
        offsets[0] = new Vector3(0, yDelta, 0);
        durations[0] = deltaTime;
        for (var k = 1; k < count; k++)
        {
            offsets[k] = new Vector3(0, offsets[k - 1].Y * damping, 0);
            durations[k] = durations[k - 1] * damping;
        }
        return BeginDropingEffect(go, offsets, durations, onFinishedAll);
    }

    /// <summary>Each leg goes up to rest + offset and back down over the same time; the object ends at rest.</summary>
    public static TweenPosition? BeginDropingEffect(this GameObject? go, Vector3[]? tracePosDelta, float[]? traceTimed, Action? onFinishedAll = null)
    {
        if (!EngineObject.IsAlive(go)) return null;
        if (tracePosDelta == null || traceTimed == null || tracePosDelta.Length == 0 || traceTimed.Length < tracePosDelta.Length)
            throw new ArgumentException("illegal arguments: tracePosDelta or traceTimed array is not correctly set");
        var rest = go!.transform.localPosition;
        var k = 0;
        var up = true;
        var tween = TweenPosition.Begin(go, traceTimed[0], rest + tracePosDelta[0]);
        tween.onFinished.Clear();
        tween.AddOnFinished(() =>
        {
            GameDebug.LogWithFormat(GameDebug.LogLevel.NONE, "Count={0},upDirection={1}", k, up);
            var wentUp = up;
            up = !up;
            if (wentUp)
            {
                TweenPosition.Begin(go, traceTimed[k], rest);
                return;
            }
            k++;
            if (k >= tracePosDelta.Length)
            {
                tween.onFinished.Clear();
                onFinishedAll?.Invoke();
                return;
            }
            TweenPosition.Begin(go, traceTimed[k], rest + tracePosDelta[k]);
        });
        return tween;
    }

    private static UIEventListener? ClickListener(GameObject? target)
    {
        if (!EngineObject.IsAlive(target)) return null;
        var listener = target!.GetComponent<UIEventListener>();
        return listener?.onClick != null ? listener : null;
    }

    private static Transform? TransformOf(UIPanel? panel) => EngineObject.IsAlive(panel) ? panel!.transform : null;

    /// <summary>The child goes under the parent at its origin, and the parent's layer reaches the child's whole subtree.</summary>
    private static void AddChildToTarget(Transform? target, Transform? child)
    {
        if (!EngineObject.IsAlive(target) || !EngineObject.IsAlive(child)) return;
        child!.SetParent(target);
        ResetLocal(child);
        SetLayer(child, target!.gameObject.layer);
    }

    private static void SetLayer(Transform node, int layer)
    {
        node.gameObject.layer = layer;
        for (var i = 0; i < node.childCount; i++) SetLayer(node.GetChild(i), layer);
    }

    private static void ResetLocal(Transform t)
    {
        t.localPosition = Vector3.Zero;
        t.localRotation = Quaternion.Identity;
        t.localScale = Vector3.One;
    }
}
