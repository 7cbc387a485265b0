using Tarn.Framework.Core.Levels;

namespace Game.Tests.Support;

/// <summary>A level manager that only writes each load into a shared journal.</summary>
public sealed class RecordingLevelManager(List<string> journal) : BaseLevelManager
{
    protected override void OnLoadHandle(string sceneName, object? levelParam) => journal.Add("load " + sceneName);

    protected override void OnBackToMenu() => journal.Add("menu");
}
