namespace Game.Tests.Framework.Events;

/// <summary>
/// Handlers as instance methods, so a test can remove one by passing a newly made delegate to the
/// same method, as the owners of handlers do.
/// </summary>
public sealed class Recorder
{
    public List<string> Calls { get; } = new();

    public void OnNone() => Calls.Add("none");

    public void OnObject(object value) => Calls.Add($"object:{value ?? "null"}");

    public void OnString(string value) => Calls.Add($"string:{value}");

    public void OnBase(BaseArgs value) => Calls.Add($"base:{value.Name}");

    public void OnTwo(string value1, int value2) => Calls.Add($"two:{value1},{value2}");

    public void OnThree(string value1, int value2, bool value3) => Calls.Add($"three:{value1},{value2},{value3}");
}

public class BaseArgs
{
    public string Name { get; init; } = "";
}

public sealed class DerivedArgs : BaseArgs;
