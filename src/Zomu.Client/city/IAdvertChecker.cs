namespace Zomu.Client.City;

/// <summary>The display rule of one main-city advert.</summary>
public interface IAdvertChecker
{
    bool CanShow();
}
