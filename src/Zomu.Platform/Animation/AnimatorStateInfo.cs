namespace Zomu.Platform.Animation;

/// <summary>What a layer of an animation controller is playing.</summary>
public readonly struct AnimatorStateInfo
{
    public AnimatorStateInfo(string name, float length, float normalizedTime)
    {
        shortName = name;
        this.length = length;
        this.normalizedTime = normalizedTime;
    }

    public string shortName { get; }

    public float length { get; }

    /// <summary>0 when the state starts, 1 once it has played its length; the resting state is always at 1.</summary>
    public float normalizedTime { get; }

    public bool IsName(string name) => string.Equals(shortName, name, StringComparison.Ordinal);
}
