using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>
/// Runs the caller's function to its end, then loads the scene like <see cref="SceneLoader"/>. A
/// failing function fails the loader with its error message, and a loader stopped meanwhile loads
/// no scene.
/// </summary>
public class CustomSceneLoader : SceneLoader
{
    private readonly Func<string, Task> _startHandle;

    public CustomSceneLoader(string sceneName, Func<string, Task> startHandle, LoadSceneMode loadMode)
        : base(sceneName, loadMode)
    {
        _startHandle = startHandle;
    }

    protected override void OnStartImplement() => PrepareThenLoadAsync().Forget();

    private async Task PrepareThenLoadAsync()
    {
        try
        {
            await _startHandle(SceneName);
        }
        catch (Exception exception)
        {
            FailCallBack(exception.Message);
            return;
        }

        if (IsBusy)
        {
            base.OnStartImplement();
        }
    }
}
