namespace Tarn.Framework.Core.Adaption;

/// <summary>
/// Base of a back-key handler: made once by a launcher that wants one (and stored in the hub's back
/// slot), it registers <see cref="OnUpdate"/> on the frame driver for the life of the process. A
/// subclass reads its back key there and calls <see cref="UIBack"/>.
/// </summary>
public abstract class BaseBackManager
{
    protected BaseBackManager() => OnInit();

    /// <summary>Hands the back action to the game centre: the top window, or else the current view.</summary>
    public void UIBack() => Visitor.GameCenter?.UIBack();

    /// <summary>Runs once, inside the constructor: registers <see cref="OnUpdate"/> as a per-frame callback.</summary>
    protected virtual void OnInit() => Visitor.Driver?.AddFrameUpdate(OnUpdate);

    /// <summary>Every frame; empty in the base.</summary>
    protected virtual void OnUpdate()
    {
    }
}
