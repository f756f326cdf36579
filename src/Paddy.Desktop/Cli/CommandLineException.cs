namespace Paddy.Desktop.Cli;

/// <summary>A bad option or value; the message is a single line meant for the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);
