namespace Engine;

/// <summary>An object of the app's Java layer on Android, called by method name with text arguments.</summary>
public interface IJavaObject
{
    void Call(string method, params string[] args);

    /// <summary>Calls a Java method without arguments that answers true or false.</summary>
    bool CallBool(string method);
}
