namespace Tarn.Framework.Modules.Login;

/// <summary>
/// Base of a login flow: a plain object that binds the player's save files to the save system and
/// reports the outcome once per login. <see cref="Init"/> runs once; <see cref="StartLogin"/> is
/// ignored while a login runs, so a second caller's callbacks never run. A finished flow may log in
/// again. The subclass ends every login it starts with <see cref="LoginSuccessHandle"/> or
/// <see cref="LoginFailHandle"/>, inside <see cref="OnLoginHandle"/> or later.
/// </summary>
public abstract class BaseLoginFlow
{
    public delegate void SuccessHandle();

    public delegate void FailHandle(string reason);

    private SuccessHandle? successHnadle;
    private FailHandle? failHandle;
    private bool isBusy;
    private bool isInit;
    private bool isEnableSlot;
    private bool isSuccess;

    /// <summary>The settings and slot files are loaded too; fixed by the first initialisation.</summary>
    public bool IsEnableSlot => isEnableSlot;

    /// <summary>The outcome of the last finished login; false before any.</summary>
    public bool IsSuccess => isSuccess;

    /// <summary>The first call fixes <paramref name="enableSlot"/> and runs <see cref="OnInitHandle"/>; later calls do nothing.</summary>
    public void Init(bool enableSlot)
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        isEnableSlot = enableSlot;
        OnInitHandle();
    }

    /// <summary>Begins a login; ignored while one runs (neither of these callbacks will ever run then).</summary>
    public void StartLogin(SuccessHandle? successHnadle, FailHandle? failHandle)
    {
        if (isBusy)
        {
            return;
        }

        this.successHnadle = successHnadle;
        this.failHandle = failHandle;
        isBusy = true;
        OnLoginHandle();
    }

    /// <summary>Runs <see cref="OnDestroyHandle"/>.</summary>
    public void Destroy() => OnDestroyHandle();

    /// <summary>Ends the login in success: both callbacks are dropped before the success callback runs, so it runs once.</summary>
    protected void LoginSuccessHandle()
    {
        isSuccess = true;
        isBusy = false;
        var handle = successHnadle;
        ClearHandles();
        handle?.Invoke();
    }

    /// <summary>Ends the login in failure: both callbacks are dropped before the failure callback runs with the reason.</summary>
    protected void LoginFailHandle(string reason)
    {
        isSuccess = false;
        isBusy = false;
        var handle = failHandle;
        ClearHandles();
        handle?.Invoke(reason);
    }

    /// <summary>Runs once, inside the first initialisation.</summary>
    protected virtual void OnInitHandle()
    {
    }

    /// <summary>The login's work; the flow is busy and its callbacks are stored.</summary>
    protected abstract void OnLoginHandle();

    /// <summary>Runs on <see cref="Destroy"/> and when the holder cleans the current flow.</summary>
    protected virtual void OnDestroyHandle()
    {
    }

    private void ClearHandles()
    {
        successHnadle = null;
        failHandle = null;
    }
}
