using Tarn.Framework.Modules.UIModule.Screens;

namespace Tarn.Game.UI.Confirm;

/// <summary>What the confirm window asks and what runs when the player confirms; the constructor sets neither.</summary>
public class ConfirmWindowParam : IUIParam
{
    /// <summary>The text key of the question.</summary>
    public string contentKey = string.Empty;

    public Action? onConfirmAction;
}
