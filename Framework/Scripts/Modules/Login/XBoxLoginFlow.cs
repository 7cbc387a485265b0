namespace Tarn.Framework.Modules.Login;

/// <summary>A console login: succeeds inside <see cref="BaseLoginFlow.StartLogin"/> and touches no store.</summary>
public class XBoxLoginFlow : BaseLoginFlow
{
    protected override void OnLoginHandle() => LoginSuccessHandle();
}
