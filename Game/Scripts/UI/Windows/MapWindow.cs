using Tarn.Framework.Core;

namespace Tarn.Game.UI.Windows;

/// <summary>The framed window of the template "UI/MapWindow", titled and empty until its contents are built.</summary>
public class MapWindow : FramedWindow
{
    public static MapWindow Instance => Visitor.Logic!.Singleton<MapWindow>("UI/" + nameof(MapWindow));
}
