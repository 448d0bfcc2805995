namespace Zomu.Client.Session;

/// <summary>A platform's share service.</summary>
public interface IShareInterface
{
    void Share(string text, string imagePath);
}
