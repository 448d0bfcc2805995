using System.Numerics;

namespace Zomu.Client.City;

/// <summary>
/// One guide step on screen: a dark mask with a bright circle over the target (a named object or a battle cell)
/// or a full dark cover, the step's text beside the circle, and the taps that stand for the target's.
/// </summary>
public sealed class UIGuidePanel : UIBasePanel
{
    /// <summary>Steps on these hub buttons slide the feature bar so the button is on screen.</summary>
    public static readonly string[] BarRightTargets = ["Guide_Main_Husong", "Guide_Main_TrainCopy", "Guide_Main_CrystalCopy", "Guide_Main_TeamCopy"];

    /// <summary>How many times a step is placed: the target may still be sliding into place when the step shows.</summary>
    public const int PlacementFrames = 1000;

    public const float TextUp = 200f;
    public const float TextSide = 400f;

    public Handler? OnHandClick;
    public GuideStepCfg? curStep;
    public GameObject? Gukuang;
    public UILabel? CurText;
    public GameObject? CenterBlack;
    public GameObject? CenterCircle;
    public GameObject? Mask;
    public readonly List<UIWidget> allMark = new();
    public bool CanClick;
    public int CheckTime;

    private readonly Handler _checkPosition;
    private readonly Handler _allowClick;
    private readonly Handler _timedTap;
    private readonly Handler _pointerTap;

    public UIGuidePanel()
    {
        _checkPosition = CheckPosition;
        _allowClick = () => CanClick = true;
        _timedTap = () => OnHandClick?.Invoke();
        _pointerTap = () => OnHandClick?.Invoke();
    }

    public override void InitPanelProperty() => m_PanelProperty = new UIPanelProperty(UIPanelType.Guide, UIPanelBgMode.TransparentBg_NotEvent);

    public override void OnBindPanelElements()
    {
        Gukuang = gameObject.FindCom("Gukuang");
        CurText = gameObject.FindThenScript<UILabel>("Gukuang/Label");
        Mask = gameObject.FindCom("Mask");
        CenterBlack = gameObject.FindCom("Mask/CenterBlack");
        CenterCircle = gameObject.FindCom("Mask/CenterCircle");
        allMark.Clear();
        foreach (var path in new[] { "CenterBlack", "Right", "Left", "Top", "Bottom", "CenterCircle/Circle" })
        {
            if (Mask.FindThenScript<UIWidget>(path) is { } mark) allMark.Add(mark);
        }
        // a tap of the player's is taken on the next frame: the screens that hear the same tap (the top bar's menu
        // closes on taps of the ring) must still see the step it was given to, not the one it leads to
        if (CenterCircle != null) MyEventListener.Get(CenterCircle).onClick = _ => TimerManager.instance.DoFrameOnce(1, _pointerTap, true);
        if (Mask != null) MyEventListener.Get(Mask).onClick = _ => TimerManager.instance.DoFrameOnce(1, _pointerTap, true);
    }

    public override void InitData(PanelData? data) => curStep = data?.data as GuideStepCfg;

    public override void OnShowPanel()
    {
        if (curStep is not { } s) return;
        UIGuideUtil.CurButtonName = s.targetObject;
        var alpha = Math.Clamp(s.Alpha, 0, 255) / 255f;
        foreach (var mark in allMark) mark.alpha = alpha;
        if (CurText != null) CurText.text = s.Text;
        CheckTime = PlacementFrames;
        if (!Place()) return;
        if (s.delayClick != 0)
        {
            CanClick = false;
            TimerManager.instance.DoOnce(s.delayClick, _allowClick, true);
        }
        else
        {
            CanClick = true;
        }
        TimerManager.instance.DoFrameLoop(1, _checkPosition, true);
        if (s.delayTime < 1) OnHandClick?.Invoke();
        else TimerManager.instance.DoOnce(s.delayTime, _timedTap, true);
    }

    public override void OnHidePanel()
    {
        TimerManager.instance.RemoveHandler(_checkPosition);
        TimerManager.instance.RemoveHandler(_timedTap);
        TimerManager.instance.RemoveHandler(_allowClick);
        TimerManager.instance.RemoveHandler(_pointerTap);
    }

    public override void PanelWillDestroy() => OnHidePanel();

    /// <summary>The text frame's shift from the circle for a side; a side the table does not know leaves it still.</summary>
    public static Vector3? TextShift(PositionType side) => (int)side switch
    {
        1 => new Vector3(0, TextUp, 0),
        2 => new Vector3(0, -TextUp, 0),
        4 => new Vector3(-TextSide, 0, 0),
        5 => new Vector3(-TextSide, TextUp, 0),
        6 => new Vector3(-TextSide, -TextUp, 0),
        8 => new Vector3(TextSide, 0, 0),
        9 => new Vector3(TextSide, TextUp, 0),
        10 => new Vector3(TextSide, -TextUp, 0),
        _ => null,
    };

    private void CheckPosition() => _ = Place();

    /// <summary>One placement of the step; false when it found its target gone and ended the guide.</summary>
    private bool Place()
    {
        var before = CheckTime--;
        if (before < 2)
        {
            TimerManager.instance.RemoveHandler(_checkPosition);
            return true;
        }
        if (curStep is not { } s) return true;
        SetGuideStyle(s);
        if (!SetPositon(s)) return false;
        if (Array.IndexOf(BarRightTargets, s.targetObject) >= 0) MessageCenter.PostMessage(EMessage.Guide_MainBarToRight);
        return true;
    }

    private void SetGuideStyle(GuideStepCfg s)
    {
        Gukuang?.SetActive(s.Text.Length > 0);
        var fullCover = s.targetObject.Length == 0 && s.position.Length == 0;
        CenterBlack?.SetActive(fullCover);
        CenterCircle?.SetActive(!fullCover);
        if (Mask?.GetComponent<BoxCollider>() is { } box) box.enabled = fullCover;
    }

    /// <summary>Puts the circle on the target and the text beside it; false when the target is gone and the guide ended.</summary>
    private bool SetPositon(GuideStepCfg s)
    {
        if (Mask == null) return true;
        if (s.targetObject.Length == 0 && s.position.Length == 0)
        {
            Mask.transform.position = Vector3.Zero;
            Mask.transform.localPosition = Vector3.Zero;
        }
        else if (s.targetObject.Length == 0)
        {
            MessageCenter.PostMessage(EMessage.Battle_Camera_Focus, s.positionVec);
            UIElementFollowWorld.Place(Mask.transform, BattleMapPositionUtil.GetPosition(s.positionVec));
        }
        else
        {
            if (UIGuideUtil.GetButtonByName(s.targetObject) is not { } target)
            {
                TimerManager.instance.RemoveHandler(_checkPosition);
                Hide();
                UIGuidePlayMgr.instance.PlayFailed(UIGuidePlayMgr.TargetMissing + s.targetObject);
                return false;
            }
            Mask.transform.position = target.transform.position;
            Mask.transform.localPosition += s.offsetVec;
        }
        if (Gukuang != null && TextShift(s.positionType) is { } shift) Gukuang.transform.localPosition = Mask.transform.localPosition + shift;
        return true;
    }
}
