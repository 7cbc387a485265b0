using Engine;
using Tarn.Framework.Modules.Localization;
using Tarn.Framework.Modules.Localization.Components;
using Tarn.Framework.Modules.SkeletonModule;

namespace Tarn.Game.UI.Localization;

/// <summary>
/// A skeletal picture that follows the language, such as the title card's logo: on every language
/// refresh it loops "ms" (the Chinese drawing) while the shown language is Chinese and "is" otherwise,
/// on track 0. The second animation of each pair ("ms2", "is2") belongs to the drawing and is not
/// played here. Its controller is detached when it is destroyed.
/// </summary>
public class VellumLabLocalizationLabel : LocalizeTarget
{
    private UISkeletonGraphic? _anim;
    private SkGraphicCtl? _ctl;
    private readonly string[] _chineseAnim = ["ms", "ms2"];
    private readonly string[] _otherAnim = ["is", "is2"];
    private string[] _animArr;

    public VellumLabLocalizationLabel()
    {
        _animArr = _chineseAnim;
    }

    /// <summary>The animation pair in use since the last refresh.</summary>
    public IReadOnlyList<string> AnimationSet => _animArr;

    protected override void OnAwake()
    {
        base.OnAwake();
        _anim = GetComponent<UISkeletonGraphic>();
        _ctl = new SkGraphicCtl(_anim);
    }

    protected override void OnLocalizeUpdateHandle()
    {
        base.OnLocalizeUpdateHandle();
        _animArr = CurrentLanguage == LanguageId.Chinese ? _chineseAnim : _otherAnim;
        _ctl?.PlayAnimation(_animArr[0], true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _ctl?.Destroy();
    }
}
