namespace Zomu.Client.Arena;

/// <summary>The PvP menu's logic; the panel does all of it.</summary>
public sealed class UIArenaMenuLogic : UIBaseLogic<UIArenaMenuPanel>
{
    public override void InitPanel()
    {
    }
}
