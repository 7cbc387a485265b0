using System.Collections;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Modules.SaveModule;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Props;

namespace Tarn.Samples.Checks.PropBar;

/// <summary>
/// The launcher of the prop bar check, first in its scene. On wake it sets the loader and the view
/// manager the icons load through, opens the check's own save file emptied (a fresh default store
/// with the two prop sections) and picks <see cref="pickedProps"/> into the backpack, so the bar
/// after it starts with them; <see cref="holdAfterSeconds"/> seconds after its start it holds
/// <see cref="heldProp"/>.
/// </summary>
public sealed class PropBarCheckLauncher : BaseObject
{
    /// <summary>The check's save file, beside the samples' own saves and apart from them.</summary>
    public const string SaveFileName = "propbarcheck";

    public string[] pickedProps = ["key", "coin", "note"];

    public string heldProp = "coin";

    public float holdAfterSeconds = 1f;

    protected override void OnAwake()
    {
        // Its frames must go on while another window has the focus, as when window tests run side by side.
        Application.runInBackground = true;
        Visitor.Loader ??= new LoaderEngine();
        Visitor.View ??= new ViewManager(null);
        OpenFreshStore();
        foreach (var propID in pickedProps)
        {
            Visitor.PropMgr.PickUpProp(propID);
        }
    }

    protected override void OnStart() => StartRoutine(HoldLater());

    private static void OpenFreshStore()
    {
        var store = new SaveDataForFile(string.Empty, SaveDataManager.DefaultSaveFolderPath, SaveFileName, null);
        Visitor.SaveData.Default = store;
        store.LoadData(null, null);
        store.DeleteAll();
        store.RegisterSubData(PropSaveData.Instance);
        store.RegisterSubData(PropBackpackSaveData.Instance);
    }

    private IEnumerator HoldLater()
    {
        yield return new WaitSeconds(holdAfterSeconds);
        Visitor.PropMgr.HoldProp(heldProp);
    }
}
