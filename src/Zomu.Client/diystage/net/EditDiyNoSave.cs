namespace Zomu.Client.Diystage;

/// <summary>Marks a character not saved yet and the template it uses.</summary>
public class EditDiyNoSave
{
    public bool IsNoSave;
    public int MonshId;
}
