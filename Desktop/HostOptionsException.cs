namespace Desktop;

/// <summary>A command line the host cannot follow; the message says what is wrong with it.</summary>
public sealed class HostOptionsException(string message) : Exception(message);
