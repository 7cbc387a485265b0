namespace Tarn.Framework.Modules.Login;

/// <summary>Type of the hub's login-flow slot; the hub only holds it. The login flow gives it its operations.</summary>
public abstract class BaseLoginFlow;
