using System.Numerics;

namespace Zomu.Client.Core.Util;

// The screen helpers: greying widgets and buttons, depth shifts, the design-size ratio, sliding panel pairs.
public static partial class GameUtil
{
    private static readonly Color GreyMark = new(1f, 0f, 1f, 1f);

    public static GameObject AddChild(GameObject? parent, GameObject template) => GameObjectUtil.AddChild(parent, template);

    public static GameObject AddChild2(GameObject? parent, GameObject template) => GameObjectUtil.AddChild2(parent, template);

    public static void GrayTexture(UITexture? texture)
    {
        if (texture == null)
        {
            OutLog.LogError("texture is null, gray fail");
            return;
        }
        texture.color = GreyMark;
    }

    public static void RestoreTexture(UITexture? texture)
    {
        if (texture == null)
        {
            OutLog.LogWatch("texture is null, gray fail");
            return;
        }
        texture.color = Color.white;
    }

    public static void GraySprite(GameObject? go, bool bGray)
    {
        if (go == null)
        {
            OutLog.LogWatch("go is null");
            return;
        }
        var sprite = go.GetComponent<UISprite>();
        if (sprite == null)
        {
            OutLog.LogWatch("go's sprite is null");
            return;
        }
        sprite.color = bGray ? GreyMark : Color.white;
    }

    public static void GrayBtn(UIButton? btn)
    {
        if (btn == null) return;
        btn.hover = GreyMark;
        btn.pressed = GreyMark;
    }

    /// <summary>
    /// A disabled button shows a grey copy of its caption ("EnableLabel") in place of "Label"; enabling it shows
    /// the caption again. The copy is made once and updated on later calls.
    /// </summary>
    public static void DisableButton(GameObject? go, bool bDisable)
    {
        if (go == null) return;
        var button = go.GetComponent<UIButton>();
        if (button == null) return;
        button.isEnabled = !bDisable;
        var enableLabel = GameObjectUtil.FindChild(go, "EnableLabel");
        var label = GameObjectUtil.FindChild(go, "Label");
        if (label == null) return;
        var caption = label.GetComponent<UILabel>();
        if (caption == null) return;
        UILabel? copy;
        if (enableLabel == null)
        {
            var clone = EngineObject.Instantiate(label);
            clone.name = "EnableLabel";
            clone.transform.SetParent(label.transform.parent);
            clone.transform.localPosition = label.transform.localPosition;
            clone.transform.localScale = label.transform.localScale;
            copy = clone.GetComponent<UILabel>();
            if (copy != null) copy.color = Color.white;
        }
        else
        {
            copy = enableLabel.GetComponent<UILabel>();
        }
        if (copy != null)
        {
            copy.text = "[969696]" + caption.text + "[-]";
            copy.enabled = bDisable;
        }
        caption.enabled = !bDisable;
    }

    /// <summary>Every panel and widget depth in the subtree grows by <paramref name="nDepth"/>.</summary>
    public static void SetChildrenDepth(Transform? mParent, int nDepth)
    {
        if (mParent == null) return;
        var panel = mParent.gameObject.GetComponent<UIPanel>();
        if (panel != null) panel.depth += nDepth;
        var widget = mParent.gameObject.GetComponent<UIWidget>();
        if (widget != null) widget.depth += nDepth;
        for (var i = 0; i < mParent.childCount; i++) SetChildrenDepth(mParent.GetChild(i), nDepth);
    }

    /// <summary>Whole multiples of the design size on each axis.</summary>
    public static Vector2 GetScreenScale() => new(Screen.width / m_nDesignScreenWidth, Screen.height / m_nDesignScreenHeight);

    /// <summary>Slides the pair apart by half their collider widths, tweened or at once; nothing without both colliders.</summary>
    public static void tweenPanel(GameObject? leftObj, GameObject? rightObj, float duration = 0.5f, bool isTween = true)
    {
        if (leftObj == null || rightObj == null) return;
        var left = leftObj.GetComponent<BoxCollider>();
        var right = rightObj.GetComponent<BoxCollider>();
        if (left == null || right == null) return;
        if (!isTween)
        {
            rightObj.transform.localPosition = new Vector3(-right.size.X / 2, 0, 0);
            leftObj.transform.localPosition = new Vector3(left.size.X / 2, 0, 0);
            return;
        }
        var rightTween = rightObj.GetComponent<TweenPosition>() ?? rightObj.AddComponent<TweenPosition>();
        var leftTween = leftObj.GetComponent<TweenPosition>() ?? leftObj.AddComponent<TweenPosition>();
        rightTween.to = rightTween.to with { X = -right.size.X / 2 };
        leftTween.to = leftTween.to with { X = left.size.X / 2 };
        rightTween.duration = duration;
        leftTween.duration = duration;
        rightTween.PlayForward();
        leftTween.PlayForward();
    }

    /// <summary>From the last child down to the second; the first one and the camera and login background stay.</summary>
    internal static void DestroyUIRootChild(Transform transform)
    {
        for (var i = transform.childCount - 1; i > 0; i--)
        {
            var child = transform.GetChild(i).gameObject;
            if (child.name != "Camera" && child.name != "UILoginBackGound") EngineObject.Destroy(child);
        }
    }

    public static void DeleteAllChild(Transform trs)
    {
        for (var i = 0; i < trs.childCount; i++) EngineObject.Destroy(trs.GetChild(i).gameObject);
    }

    public static List<T> GetAllChildComponent<T>(Transform trs) where T : class
    {
        var result = new List<T>();
        for (var i = 0; i < trs.childCount; i++)
        {
            var com = trs.GetChild(i).gameObject.GetComponent<T>();
            if (com != null) result.Add(com);
        }
        return result;
    }

    public static void SetSpriteName(UISprite uiSprite, string str, bool isMake = false)
    {
        uiSprite.spriteName = str;
        if (isMake) uiSprite.MakePixelPerfect();
    }

    /// <summary>The object whose collider the main camera's ray through the pointer hits first.</summary>
    public static GameObject? GetOnClickObj()
    {
        var cam = Camera.main;
        if (cam == null) return null;
        return Physics.Raycast(cam.ScreenPointToRay(Input.mousePosition), out var hit) ? hit.collider?.gameObject : null;
    }
}
