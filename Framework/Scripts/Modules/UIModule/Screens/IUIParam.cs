namespace Tarn.Framework.Modules.UIModule.Screens;

/// <summary>Marks an object that can be handed to a screen when it opens; the screen casts it to the type it expects.</summary>
public interface IUIParam
{
}
