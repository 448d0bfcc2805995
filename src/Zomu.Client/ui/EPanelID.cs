/*
 * Identifies screens by number, the key for open requests, panel logic and dialog queues.
 */
namespace Zomu.Client.UI;

/// <summary>Screen ids.</summary>
public enum EPanelID
{
    Waiting = 1,
    PanelWaiting = 2,
    Loading = 3,
    LoadingScene = 4,
    Login = 5,
    LoginUpdateLog = 6,
    LoginAccount = 7,
    MainCity = 8,
    Dialog = 19,
    OneBtnDialog = 20,
    /// <summary>
    /// Floating toasts, whose waiting keys sit in TextQueue, not WaitingDialogs.
    /// </summary>
    LabDialog = 21,
    CreateRole = 123,
    SelectLanguage = 124,
    CreateAccount = 130,
    AccountQuestion = 131,
}
