namespace Zomu.Client.Core.Tasks;

/// <summary>A part of a pooled object that hears when the object goes back to the pool.</summary>
public interface ICollectable
{
    void OnCollect();
}
