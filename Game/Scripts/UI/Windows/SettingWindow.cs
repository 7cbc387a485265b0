using Tarn.Framework.Core;

namespace Tarn.Game.UI.Windows;

/// <summary>The framed window of the template "UI/SettingWindow", titled and empty until its contents are built.</summary>
public class SettingWindow : FramedWindow
{
    public static SettingWindow Instance => Visitor.Logic!.Singleton<SettingWindow>("UI/" + nameof(SettingWindow));
}
