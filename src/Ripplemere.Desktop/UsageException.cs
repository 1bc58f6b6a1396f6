namespace Ripplemere.Desktop;

/// <summary>A command line that cannot be run; the message is one line for the person who typed it.</summary>
public sealed class UsageException(string message) : Exception(message);
