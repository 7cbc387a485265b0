using Engine;

namespace Tarn.Framework.Core.Loaders;

/// <summary>
/// Loads a template through the caller's function. A task already finished completes the loader
/// inside Start; a failing task fails it with the task's error message.
/// </summary>
public class CustomUILoader : GameObjectLoader
{
    private readonly Func<string, Task<SceneObject?>> _startHandle;
    private readonly string _path;
    private SceneObject? _asset;

    public CustomUILoader(string path, Func<string, Task<SceneObject?>> handle)
    {
        _path = path;
        _startHandle = handle;
    }

    public override SceneObject? Asset => _asset;

    public string Path => _path;

    protected override void OnStartImplement() => LoadAsync().Forget();

    private async Task LoadAsync()
    {
        SceneObject? asset;
        try
        {
            asset = await _startHandle(_path);
        }
        catch (Exception exception)
        {
            FailCallBack(exception.Message);
            return;
        }

        if (IsBusy)
        {
            _asset = asset;
            FinishCallBack();
        }
    }
}
