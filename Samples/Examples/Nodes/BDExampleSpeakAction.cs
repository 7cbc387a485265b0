using Engine.BehaviorTrees;
using Tarn.Framework.Modules.BehaviorTreeModule;
using Tarn.Framework.Modules.Localization;

namespace Tarn.Samples;

/// <summary>Starts localization in English unless it already runs, logs the localized text of the key in <see cref="testLanguageId"/>, and succeeds on its first tick.</summary>
public sealed class BDExampleSpeakAction : BaseBDAction
{
    public const string Line = "某某某说了一段自动翻译的话：";

    public SharedString testLanguageId = new();

    protected override void OnActionStart()
    {
        var localization = LocalizationManager.Instance;
        localization.Init(LanguageId.None, LanguageId.None, LanguageId.English);
        Engine.Log.Info(Line + localization.GetLocalization(testLanguageId.Value));
        TaskSuccess();
    }
}
