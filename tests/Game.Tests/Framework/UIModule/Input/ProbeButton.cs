using Tarn.Framework.Modules.UIModule.Input;

namespace Game.Tests.Framework.UIModule.Input;

/// <summary>A sprite button that records every shown-state report ("Hover", or "Hover!" when immediate) and its clicks.</summary>
public sealed class ProbeButton : TarnUIButton
{
    public List<string> Reports { get; } = new();

    public int Clicks { get; set; }

    public State Shown => mBtnState;

    public bool Pressed => HasState(State.Pressed);

    protected override void OnAwake() => onClick.AddListener(() => Clicks++);

    protected override void OnSetStateHandle(State state, bool immediate)
    {
        Reports.Add(immediate ? state + "!" : state.ToString());
        base.OnSetStateHandle(state, immediate);
    }
}
