/*
 * Gives grid tests a cell whose effects can be read back: binding looks up the label, updates
 * write to it and raise a counter, and disposal sets a flag.
 */
using Zomu.Client.Core.Tasks;
using Zomu.Client.UI.Common;
using Zomu.Client.UI.Framework;
using Zomu.Platform.Objects;
using Zomu.Platform.UI;

namespace Zomu.Client.Tests.UI.Kit;

/// <summary>A grid cell that shows its entry on its label and counts its updates; the entry "boom" throws.</summary>
public sealed class SampleCell : GridPartItem, IReleasable
{
    public const string View = "UI_Sample/Part_SampleCell";

    public UILabel? label;
    public int updates;
    public bool disposed;

    public override void OnBindItemElements(GameObject go, UIBasePanel? parent, object[]? initArgs)
    {
        base.OnBindItemElements(go, parent, initArgs);
        label = go.transform.Find("Label")?.gameObject.GetComponent<UILabel>();
    }

    public override void UpdateItem(object? itemData)
    {
        // Counting comes before the throw, so a "boom" entry raises the counter while the label
        // keeps its previous text.
        updates++;
        if (itemData is "boom") throw new InvalidOperationException("bad entry");
        if (label != null) label.text = itemData?.ToString() ?? string.Empty;
    }

    public void Dispose() => disposed = true;
}
