namespace Zomu.Client.UI;

/// <summary>Up to three untyped values handed to a panel with an open request; the panel gives them meaning.</summary>
public sealed class PanelData
{
    public object? data;
    public object? data2;
    public object? data3;

    public PanelData()
    {
    }

    public PanelData(object? data)
    {
        this.data = data;
    }

    public PanelData(object? data, object? data2)
    {
        this.data = data;
        this.data2 = data2;
    }

    public PanelData(object? data, object? data2, object? data3)
    {
        this.data = data;
        this.data2 = data2;
        this.data3 = data3;
    }
}
