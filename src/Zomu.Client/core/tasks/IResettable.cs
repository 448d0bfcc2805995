namespace Zomu.Client.Core.Tasks;

/// <summary>A part of a pooled object that hears when the object is taken from the pool.</summary>
public interface IResettable
{
    void OnReset();
}
