namespace Zomu.Client.Diystage;

/// <summary>Marks a character not saved yet, or a saved one tried at another level, and the template row it uses.</summary>
public class EditDiyNoSave
{
    public bool IsNoSave;
    public int MonshId;

    public EditDiyNoSave()
    {
    }

    public EditDiyNoSave(bool isNoSave, int monshId)
    {
        IsNoSave = isNoSave;
        MonshId = monshId;
    }
}
