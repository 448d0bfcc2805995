namespace Zomu.Client.Diystage;

/// <summary>One row of a template's level drop-down: the unit and one of its levels.</summary>
public class SelectPart
{
    public int BaseID;
    public int level;

    public SelectPart()
    {
    }

    public SelectPart(int baseId, int level)
    {
        BaseID = baseId;
        this.level = level;
    }
}
