namespace Engine;

/// <summary>One call a <see cref="FakeJavaBridge"/> received.</summary>
public sealed record JavaCall(string ClassName, string Method, IReadOnlyList<string> Args);
