using Tarn.Framework.Core;
using Tarn.Game.UI.Bases;

namespace Tarn.Game.UI.Views;

/// <summary>The tutorial view over the teaching level, from the template "UI/TeachView"; it has no behaviour of its own.</summary>
public class TeachView : ViewBase
{
    public static TeachView Instance => Visitor.Logic!.Singleton<TeachView>("UI/" + nameof(TeachView));
}
