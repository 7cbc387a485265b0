using Engine;
using Tarn.Game.Core.Utilities;

namespace Tarn.Game.UI.Adaptation;

/// <summary>One entry of a <see cref="DarkBorderAdaptation"/>: the border picture for one shape class of the screen.</summary>
[Serializable]
public class DarkBorderAdaptationConfig
{
    public EAspectRatio ratio;

    public Sprite? sprite;
}
