namespace Zomu.Client.Activities;

/// <summary>The look and action of a page's claim button.</summary>
public enum ReceiveButtonType
{
    NormalButton = 1,
    ReceivePicture = 2,
    TwoPictures = 3,
    Invisible = 4,
    ShowAll = 5,
    Reset = 6,
    ShowWindow = 7,
    CloseWindow = 8,
    MissionComplete = 9,
}
