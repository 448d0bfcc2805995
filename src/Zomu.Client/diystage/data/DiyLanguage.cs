using System.Globalization;

namespace Zomu.Client.Diystage;

/// <summary>The user-made stage texts that editor lists show.</summary>
public static class DiyLanguage
{
    /// <summary>The language key of a step type's name in editor lists.</summary>
    public static string PlotTypeKey(EPlotType type) => "diy_plot_type_" + ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>The localised name of a step type; empty for a number that names no step type.</summary>
    public static string GetEPlotTypeLan(EPlotType type) =>
        Enum.IsDefined(type) ? Language.text(PlotTypeKey(type)) : string.Empty;

    private static DiyPoltEditPreviewItem? _EditPreviewItem;

    /// <summary>
    /// The marked cell of the plot editor's file list: setting a cell moves the mark to it; setting none forgets the
    /// cell and leaves the marks as they are (the list is being refilled).
    /// </summary>
    public static DiyPoltEditPreviewItem? EditPreviewItem
    {
        get => _EditPreviewItem;
        set
        {
            if (value != null) _EditPreviewItem?.IsSelectedHide(false);
            _EditPreviewItem = value;
            _EditPreviewItem?.IsSelectedHide(true);
        }
    }
}
