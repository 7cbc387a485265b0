namespace Engine;

/// <summary>
/// The loaded scenes of this run, the scene of kept objects and the queue of requested loads,
/// carried out in the inbox step of the frame after the request.
/// </summary>
public sealed partial class EngineContext
{
    private const string SceneStepName = "scene loads";

    private readonly List<LoadedScene> loadedScenes = new();
    private readonly Queue<SceneLoadOperation> sceneRequests = new();
    private LoadedScene? activeScene;
    private LoadedScene? keptScene;

    /// <summary>The scene new root objects join; before any load, a scene without a name.</summary>
    internal LoadedScene ActiveLoadedScene
    {
        get
        {
            if (activeScene is null)
            {
                activeScene = new LoadedScene(this, string.Empty);
                loadedScenes.Add(activeScene);
            }

            return activeScene;
        }
    }

    /// <summary>Where kept roots belong: no single-mode load unloads it.</summary>
    internal LoadedScene KeptScene => keptScene ??= new LoadedScene(this, "KeptAcrossLoads");

    internal SceneLoadOperation RequestSceneLoad(string sceneName, LoadSceneMode mode)
    {
        var operation = new SceneLoadOperation(sceneName ?? string.Empty, mode);
        sceneRequests.Enqueue(operation);
        if (!Loop.Inbox.Contains(SceneStepName))
        {
            Loop.Inbox.Add(SceneStepName, RunSceneRequests);
        }

        return operation;
    }

    internal IReadOnlyList<string> SceneNames() =>
        ResourceStore.Index.Files
            .Where(f => f.Extension == SceneManager.SceneExtension && f.Name.StartsWith(SceneManager.ScenesFolder + "/", StringComparison.Ordinal)
                && f.Name.IndexOf('/', SceneManager.ScenesFolder.Length + 1) < 0)
            .Select(f => f.Name[(SceneManager.ScenesFolder.Length + 1)..])
            .ToArray();

    internal void KeepAcrossLoads(EngineObject target)
    {
        var sceneObject = target as SceneObject ?? (target as Component)?.sceneObject;
        if (!EngineObject.IsAlive(target) || sceneObject is null)
        {
            return;
        }

        if (sceneObject.OutsideScenes)
        {
            Log.Error($"{sceneObject.Path} is not a live object and cannot be kept across loads.", sceneObject);
            return;
        }

        var root = sceneObject.RootObject;
        if (root != sceneObject)
        {
            Log.Warning($"{sceneObject.Path} is not a root; its root {root.RawName} is kept across loads with it.", sceneObject);
        }

        root.SceneMembership = KeptScene;
    }

    /// <summary>The loads requested before this step, in request order; a load requested meanwhile waits a frame.</summary>
    private void RunSceneRequests()
    {
        // Checked apart from the loop: its guarded call captures the request, and a capture costs an allocation even for no request.
        if (sceneRequests.Count == 0)
        {
            return;
        }

        CarryOutSceneRequests();
    }

    private void CarryOutSceneRequests()
    {
        for (var pending = sceneRequests.Count; pending > 0 && sceneRequests.TryDequeue(out var operation); pending--)
        {
            Guard.Run(() => CarryOut(operation), operation.SceneName);
            if (!operation.isDone)
            {
                operation.Fail($"Scene \"{operation.SceneName}\" could not be loaded");
            }
        }
    }

    private void CarryOut(SceneLoadOperation operation)
    {
        List<SceneObject> roots;
        try
        {
            roots = SceneFileReader.ReadScene(ResourceStore, operation.SceneName);
        }
        catch (ContentException fault)
        {
            Log.Error(fault.Message);
            operation.Fail(fault.Message);
            return;
        }

        if (operation.Mode == LoadSceneMode.Single)
        {
            UnloadAllButKept();
        }

        var scene = new LoadedScene(this, operation.SceneName);
        loadedScenes.Add(scene);
        if (operation.Mode == LoadSceneMode.Single)
        {
            activeScene = scene;
        }

        BringIntoScene(roots, scene);
        operation.Succeed();
    }

    /// <summary>Every object not kept gets disable, then destroy; then only the kept scene remains.</summary>
    private void UnloadAllButKept()
    {
        var leaving = RootTransforms.Select(t => t.sceneObject).Where(root => keptScene is null || root.SceneMembership != keptScene).ToList();
        foreach (var root in leaving)
        {
            if (root.ActiveInHierarchyRaw && !root.IsDestroyed)
            {
                DeactivateHierarchy(root);
            }
        }

        foreach (var root in leaving)
        {
            DestroyObjectNow(root);
        }

        foreach (var scene in loadedScenes)
        {
            scene.IsLoaded = false;
        }

        loadedScenes.Clear();
        activeScene = null;
    }

    /// <summary>
    /// Puts built roots into a scene: attached in file order, the after-restore and validate
    /// notices, then wake and enable of every active object, file order, pre-order.
    /// </summary>
    private void BringIntoScene(List<SceneObject> roots, LoadedScene scene)
    {
        foreach (var root in roots)
        {
            root.MarkInScenes();
            root.SceneMembership = scene;
            AddRoot(root.transform);
        }

        StagedNotices.AfterDeserialize(roots);
        StagedNotices.Validate(roots);
        using (DeferWakes())
        {
            foreach (var root in roots)
            {
                if (!root.IsDestroyed && root.ShouldBeActiveInHierarchy)
                {
                    ActivateHierarchy(root);
                }
            }
        }
    }
}
