namespace Zomu.Client.Core.Time;

/// <summary>A timer service, advanced once per frame.</summary>
public interface IAnimatable
{
    void AdvanceTime();
}
