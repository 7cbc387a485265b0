using Newtonsoft.Json.Linq;

namespace Engine.BehaviorTrees;

/// <summary>
/// A tree file (".tree.json") loaded by resource name, such as "BehaviorTree/Bird". It is checked
/// when it loads; every tree component that runs it gets its own tasks and variables from it.
/// </summary>
public sealed class ExternalBehaviorTree : EngineObject
{
    private readonly JToken file;

    internal ExternalBehaviorTree(string name, JToken file)
        : base(name)
    {
        this.file = file;
    }

    /// <summary>A fresh instance of the file's tasks and variables; null (logged) if it no longer builds, as when an asset it names was removed.</summary>
    internal TreeInstance? Instantiate()
    {
        try
        {
            return TreeFileReader.Build(file);
        }
        catch (ContentException fault)
        {
            Log.Error($"Behaviour tree \"{RawName}\": {fault.Message}");
            return null;
        }
    }
}
