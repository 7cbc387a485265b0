using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Core.Levels;

/// <summary>
/// Base of the level manager held by the hub: it remembers the scene last asked for and leaves the
/// loading and the return to the menu to its subclass.
/// </summary>
public abstract class BaseLevelManager : EventDispatcher
{
    private string _sceneName = string.Empty;

    /// <summary>Remembers the scene, then hands the load to the subclass with the untouched level parameter.</summary>
    public void LoadScene(string sceneName, object? levelParam = null)
    {
        _sceneName = sceneName;
        OnLoadHandle(sceneName, levelParam);
    }

    /// <summary>Loads the scene last asked for again; nothing before the first <see cref="LoadScene"/>.</summary>
    public void RestartScene(object? levelParam)
    {
        if (!string.IsNullOrEmpty(_sceneName))
        {
            OnLoadHandle(_sceneName, levelParam);
        }
    }

    public void BackToMenu() => OnBackToMenu();

    protected abstract void OnLoadHandle(string sceneName, object? levelParam);

    protected abstract void OnBackToMenu();
}
