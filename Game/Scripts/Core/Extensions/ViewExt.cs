using System.Numerics;
using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;
using Tarn.Framework.Core.Loaders;
using Tarn.Framework.Modules.UIModule.Motions;
using Tarn.Framework.Modules.UIModule.Screens;
using Tarn.Game.Core.Loaders;
using Tarn.Game.UI.Confirm;

namespace Tarn.Game.Core.Extensions;

/// <summary>
/// The screens' shorthands: the confirm question, and icon sprites made from textures loaded through
/// the hub's loader engine (whole texture, pivot in the middle). Nothing is cached: every call loads again.
/// </summary>
public static class ViewExt
{
    public const string PropIconFolder = "Icon/Prop/";

    public const string MissingIconReason = "No icon texture under ";

    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    /// <summary>Opens the single confirm window with the question's text key and the action run on confirm.</summary>
    public static void ShowConfirm(this WindowManager windowManager, string contentKey, Action? onConfirm, BaseUIMotion? motion)
    {
        var param = new ConfirmWindowParam { contentKey = contentKey, onConfirmAction = onConfirm };
        windowManager.Open(ConfirmWindow.Instance, motion, param);
    }

    /// <summary>Loads the prop icon "Icon/Prop/" + <paramref name="iconName"/>; see <see cref="LoadIcon"/>.</summary>
    public static void LoadPropIcon(this ViewManager viewManager, string iconName, Action<Sprite>? handle) =>
        viewManager.LoadIcon(PropIconFolder + iconName, handle);

    /// <summary>Loads the texture at the path and hands its sprite to <paramref name="handle"/> in a later frame; nothing when there is no texture there.</summary>
    public static void LoadIcon(this ViewManager viewManager, string iconPath, Action<Sprite>? handle)
    {
        var loader = RequireLoader().LoadResource(iconPath);
        loader.AddListener(EventName.COMPLETE, () =>
        {
            if (loader.Asset is Texture2D texture)
            {
                handle?.Invoke(WholeSprite(texture));
            }
        });
    }

    /// <summary>The sprite of the texture at the path; the task fails, naming the path, when there is no texture there.</summary>
    public static async Task<Sprite> LoadIconAsync(this ViewManager viewManager, string iconPath)
    {
        var texture = await RequireLoader().LoadResourceAsync<Texture2D>(iconPath)
            ?? throw new FileNotFoundException(MissingIconReason + "\"" + iconPath + "\"", iconPath);
        return WholeSprite(texture);
    }

    private static Sprite WholeSprite(Texture2D texture) =>
        Sprite.Create(texture, new Rect(0f, 0f, texture.width, texture.height), CentrePivot);

    private static BaseLoaderEngine RequireLoader() => Visitor.Loader
        ?? throw new InvalidOperationException("Visitor.Loader is not set: the launcher stores the loader engine before any icon loads.");
}
