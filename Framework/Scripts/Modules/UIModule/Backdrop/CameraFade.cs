namespace Tarn.Framework.Modules.UIModule.Backdrop;

/// <summary>Type of the hub's full-screen fade slot. Placeholder: the backdrop and fade give it its operations.</summary>
public class CameraFade;
