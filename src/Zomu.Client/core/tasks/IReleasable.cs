namespace Zomu.Client.Core.Tasks;

/// <summary>An object that releases the data or views it holds when the player is logged out by force.</summary>
public interface IReleasable
{
    void Dispose();
}
