namespace Zomu.Client.Diystage;

/// <summary>One row of a template's level drop-down: the unit and one of its levels.</summary>
public class TemplateLevelRow
{
    public int BaseID;
    public int level;

    public TemplateLevelRow()
    {
    }

    public TemplateLevelRow(int baseId, int level)
    {
        BaseID = baseId;
        this.level = level;
    }
}
