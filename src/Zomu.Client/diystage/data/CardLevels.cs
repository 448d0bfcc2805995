namespace Zomu.Client.Diystage;

/// <summary>Trying an entry of the character editors at another level of its unit.</summary>
public static class CardLevels
{
    /// <summary>
    /// The row of the chosen level replaces the entry's template (a saved character gets it as its draft, so choosing
    /// its cell again drops it); false, and nothing changed, when the entry shows no template, another unit, or a level
    /// the table lacks.
    /// </summary>
    public static bool Apply(GetEditCardItem entry, TemplateLevelRow level)
    {
        var template = entry.Template();
        if (template == null || template.baseId != level.BaseID) return false;
        if (MonsterCfgHelper.instance.GetOneCfg(level.BaseID, level.level) is not { } row)
        {
            OutLog.LogWarning("unit " + level.BaseID + " has no row at level " + level.level);
            return false;
        }
        row.TakeLevels(template);
        if (entry.TapType == EditDiyTabType.My)
        {
            if (entry.DiyCharacterModel == null) return false;
            entry.DiyCharacterModel.IsNoSave = new EditDiyNoSave(true, row.id);
        }
        else
        {
            entry.Monstercfg = row;
        }
        return true;
    }
}
