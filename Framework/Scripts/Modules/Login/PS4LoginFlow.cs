namespace Tarn.Framework.Modules.Login;

/// <summary>A console login: succeeds inside <see cref="BaseLoginFlow.StartLogin"/>, loading nothing and installing no achievement platform.</summary>
public class PS4LoginFlow : DefaultLoginFlow
{
    protected override void OnLoginHandle() => LoginSuccessHandle();
}
