namespace Tarn.Framework.Modules.Login;

/// <summary>
/// The holder of the process's one current login flow. It keeps the flow it is given until another
/// replaces it or <see cref="Clean"/> drops it; a replaced flow is neither destroyed nor told.
/// </summary>
public static class LoginFlow
{
    private static BaseLoginFlow? _loginFlow;

    /// <summary>The same as <see cref="CreateLoginFlow"/>.</summary>
    public static BaseLoginFlow SmartLoginFlow => CreateLoginFlow();

    /// <summary>The current flow; null until one is made or set, and after <see cref="Clean"/>.</summary>
    public static BaseLoginFlow? CurrentLoginFlow => _loginFlow;

    /// <summary>The current flow, or a new <see cref="DefaultLoginFlow"/> with slots enabled, made current.</summary>
    public static BaseLoginFlow CreateLoginFlow()
    {
        if (_loginFlow is not null)
        {
            return _loginFlow;
        }

        var flow = new DefaultLoginFlow();
        InitLoginFlow(flow, true);
        return flow;
    }

    /// <summary>
    /// The current flow as a <typeparamref name="T"/>, or a new one initialised with
    /// <paramref name="enableSlot"/> and made current. A current flow of another type is a misuse
    /// and throws.
    /// </summary>
    public static T CreateCustomLoginFlow<T>(bool enableSlot)
        where T : BaseLoginFlow, new()
    {
        if (_loginFlow is not null)
        {
            return _loginFlow as T ?? throw new InvalidCastException(
                $"The current login flow is a {_loginFlow.GetType().Name}, not a {typeof(T).Name}; call Clean before making another kind.");
        }

        var flow = new T();
        InitLoginFlow(flow, enableSlot);
        return flow;
    }

    /// <summary>Initialises the flow unless it already is, then makes it current; null empties the slot.</summary>
    public static void InitLoginFlow(BaseLoginFlow? loginFlow, bool enableSlot)
    {
        loginFlow?.Init(enableSlot);
        _loginFlow = loginFlow;
    }

    /// <summary>Runs the current flow's destroy hook and empties the slot; nothing without a flow.</summary>
    public static void Clean()
    {
        if (_loginFlow is null)
        {
            return;
        }

        _loginFlow.Destroy();
        _loginFlow = null;
    }
}
