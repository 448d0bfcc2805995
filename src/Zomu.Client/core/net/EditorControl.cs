namespace Zomu.Client.Core.Net;

/// <summary>Marks editor-only control; it has no members.</summary>
public sealed class EditorControl;
