namespace Zomu.Client.Session;

/// <summary>A reminder whose time comes from the player's state, named by a notice row's custom sender.</summary>
public interface ICustomNotification
{
    void SendNotification(LocalNoticeCfg row);
}
