namespace Zomu.Client.UI;

/// <summary>The click action a screen gives its item cells.</summary>
public delegate void BagItemClick(UIBagItem item);
