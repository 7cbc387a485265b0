using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Tools;
using Tarn.Framework.Modules.Triggers;
using Tarn.Game.Core.Events;
using Tarn.Game.Core.Levels;

namespace Tarn.Game.World.Triggers;

/// <summary>
/// Turns its list on when a level is entered for the first time in this save ("EnterLevel", heard
/// from wake to destruction); which level it was is not looked at.
/// </summary>
public class FirstTimeEnterLevelTrigger : TriggerObject
{
    public TriggerObject?[] triggers = [];

    private EventHandle<EnterLevelArgs>? _onEnter;

    protected override void OnAwake()
    {
        base.OnAwake();
        Visitor.EventCenter.AddListener(EventConst.EnterLevel, _onEnter = OnEnterLevel);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onEnter is not null)
        {
            Visitor.EventCenter.RemoveListener(EventConst.EnterLevel, _onEnter);
            _onEnter = null;
        }
    }

    private void OnEnterLevel(EnterLevelArgs value)
    {
        if (value.isFirstEnter)
        {
            TarnTool.TurnTriggers(triggers, true);
        }
    }
}
