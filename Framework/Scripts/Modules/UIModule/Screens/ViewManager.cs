namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>Type of the hub's view-manager slot. Placeholder: the screen system gives it its operations.</summary>
public class ViewManager;
