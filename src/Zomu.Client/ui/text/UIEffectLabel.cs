using System.Globalization;

namespace Zomu.Client.UI;

/// <summary>
/// A label that counts its number toward a new value: each frame it moves by the share of the distance that the
/// frame's time is of <see cref="speed"/>, and by at least 1.
/// </summary>
public sealed class UIEffectLabel : Behaviour
{
    /// <summary>About how long (s) a whole count takes.</summary>
    public float speed = 3f;

    public double _value;

    /// <summary>The number shown now.</summary>
    public double curIndex;

    /// <summary>Set once the target is reached.</summary>
    public bool boo;

    /// <summary>How far the target was when it was set.</summary>
    public double diffValue;

    public UILabel? label;

    public double value
    {
        get => _value;
        set
        {
            diffValue = Math.Abs(value - curIndex);
            _value = value;
            if (value > 0)
            {
                Step(Time.deltaTime);
                return;
            }
            Show();
        }
    }

    public override void Awake() => label = gameObject.GetComponent<UILabel>();

    public override void Update()
    {
        try
        {
            Step(Time.deltaTime);
        }
        catch (Exception e)
        {
            OutLog.LogError(e.Message, e.StackTrace);
        }
    }

    /// <summary>One frame of the count, for <paramref name="frameTime"/> seconds.</summary>
    public void Step(float frameTime)
    {
        if (_value == curIndex)
        {
            boo = true;
            return;
        }
        var step = Math.Max(Math.Floor(diffValue * frameTime / speed), 1d);
        curIndex = curIndex < _value ? Math.Min(curIndex + step, _value) : Math.Max(curIndex - step, _value);
        Show();
    }

    private void Show()
    {
        if (label != null) label.text = ((long)curIndex).ToString(CultureInfo.InvariantCulture);
    }
}
