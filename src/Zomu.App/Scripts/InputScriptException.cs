namespace Zomu.App;

/// <summary>An input script that cannot be read; the message names the file and line.</summary>
public sealed class InputScriptException(string message) : Exception(message);
