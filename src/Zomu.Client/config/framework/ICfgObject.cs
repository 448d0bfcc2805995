namespace Zomu.Client.Config.Framework;

/// <summary>A value that one cell item describes; the item's parts are its "_"-separated pieces.</summary>
public interface ICfgObject
{
    void AutoParse(string[] parts);
}
