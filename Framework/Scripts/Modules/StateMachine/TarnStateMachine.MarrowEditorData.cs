namespace Tarn.Framework.Modules.StateMachine;

public partial class TarnStateMachine
{
    /// <summary>What the editor tool generates one state from; inert at run time.</summary>
    [Serializable]
    public sealed class MarrowEditorData
    {
        public string stateName = string.Empty;

        public string anim = string.Empty;

        public bool isLoop;

        public bool useLazyAnim;

        public bool createTriggerAction;

        public bool createBindArea;

        public bool autoBackState;

        public int backState;
    }
}
