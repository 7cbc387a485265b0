using Engine;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Logic;

namespace Game.Tests.Framework.Core.Logic;

/// <summary>A logic object whose hooks and events go to one journal.</summary>
public class ProbeLogic : TarnComponent
{
    public ProbeLogic()
    {
        foreach (var name in new[]
                 {
                     EventName.UI_LOAD_COMPLETE, EventName.UI_CREATE_COMPLETE, EventName.UI_ACTIVATE,
                     EventName.UI_DEACTIVATE, EventName.UI_DESTROY,
                 })
        {
            AddListener(name, () => Journal.Add(name));
        }
    }

    public List<string> Journal { get; } = new();

    /// <summary>Runs inside the initialisation hook, to act from within the binding.</summary>
    public Action<ProbeLogic>? DuringInitialize { get; set; }

    protected override void OnReady() => Journal.Add("OnReady");

    protected override void OnAssetComplete() => Journal.Add("OnAssetComplete");

    protected override void OnBindAsset(SceneObject asset) => Journal.Add($"OnBindAsset {asset.name}");

    protected override void OnCreationComplete() => Journal.Add("OnCreationComplete");

    protected override void OnInitialize()
    {
        Journal.Add("OnInitialize");
        DuringInitialize?.Invoke(this);
    }

    protected override void OnActiveDisplay() => Journal.Add("OnActiveDisplay");

    protected override void OnDeActiveDisplay() => Journal.Add("OnDeActiveDisplay");

    protected override void OnDestroy() => Journal.Add("OnDestroy");
}

/// <summary>A screen logic named like a game screen, for the keyed single instance.</summary>
public sealed class MainView : ProbeLogic;

public sealed class OtherView : ProbeLogic;
