namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>Type of the hub's window-manager slot. Placeholder: the screen system gives it its operations.</summary>
public class WindowManager;
