/*
 * Passes every check without reading any player state, logging each call.
 */
namespace Zomu.Client.City;

/// <summary>Shows its advert always.</summary>
public sealed class NoConditionAdvertChecker : IAdvertChecker
{
    public bool CanShow()
    {
        OutLog.Log("NoConditionAdv Checked.");
        return true;
    }
}
