using Engine;
using Tarn.Framework.Core;
using Tarn.Framework.Core.Events;

namespace Tarn.Framework.Modules.Localization;

/// <summary>
/// The process-wide localization service: a primary language (the one shown) and an optional
/// secondary one, each with its text table. It starts once with <see cref="Init"/> and announces
/// the start and every language change with "CHANGED", synchronously, so every listener has
/// refreshed when the call returns.
/// </summary>
public class LocalizationManager : EventDispatcher
{
    private const string ConfigFolder = "Config/";
    private const string InitLog = "[LocalizationManager]初始化：primaryLanguage={0} secondaryLanguage={1} preferDefaultLanguage={2}";

    // The listeners are scene components and the tables come from the content: both belong to one engine run.
    private static PerRun<LocalizationManager> _instance;

    private readonly LocalizationCfg _primaryLocalizeData = new();
    private readonly LocalizationCfg _secondaryLocalizeData = new();
    private bool _isInit;
    private LanguageId _primaryLanguageId = LanguageId.None;
    private LanguageId _secondaryLanguageId = LanguageId.None;
    private LanguageId _preferDefaultLanguageId = LanguageId.None;

    /// <summary>Loads nothing: the language table is read on the first language decision.</summary>
    internal LocalizationManager()
    {
    }

    /// <summary>The one manager of the current engine run, made on first read; a new run starts with a new one, not yet initialised.</summary>
    public static LocalizationManager Instance => _instance.Value ??= new LocalizationManager();

    /// <summary>The primary language's text table.</summary>
    public LocalizationCfg PrimaryLocalizeCfg
    {
        get
        {
            EnsureInitInEditor();
            return _primaryLocalizeData;
        }
    }

    public LocalizationCfg SecondaryLocalizeCfg => _secondaryLocalizeData;

    public LanguageCfg LanguageCfg => LanguageCfg.Instance;

    /// <summary>The primary language: the one in use.</summary>
    public LanguageId CurrentLanguage => _primaryLanguageId;

    /// <summary>The secondary language; <see cref="LanguageId.None"/> while none is set.</summary>
    public LanguageId SecondaryLanguage => _secondaryLanguageId;

    public bool IsInit => _isInit;

    /// <summary>
    /// The device language in this numbering: the engine's simplified Chinese counts as Chinese and
    /// its unknown language as none; traditional Chinese and every other number stay as they are.
    /// </summary>
    public LanguageId DeviceLanguage => Application.systemLanguage switch
    {
        SystemLanguage.ChineseSimplified => LanguageId.Chinese,
        SystemLanguage.Unknown => LanguageId.None,
        var language => (LanguageId)(int)language,
    };

    /// <summary>
    /// The language used when none is given: the device language when the table offers it, else the
    /// preferred default given to <see cref="Init"/> when offered, else the table's first row, else English.
    /// </summary>
    public LanguageId DefaultLanguage
    {
        get
        {
            var table = LanguageCfg;
            if (table.HasLanguage(DeviceLanguage))
            {
                return DeviceLanguage;
            }

            return table.HasLanguage(_preferDefaultLanguageId) ? _preferDefaultLanguageId : table.DefaultLanguage;
        }
    }

    public bool CheckInit() => _isInit;

    /// <summary>Starts the service once; later calls do nothing.</summary>
    public void Init(LanguageId primaryLanguage, LanguageId secondaryLanguage, LanguageId preferDefaultLanguage)
    {
        if (_isInit)
        {
            return;
        }

        Log.Info(string.Format(InitLog, primaryLanguage, secondaryLanguage, preferDefaultLanguage));
        _isInit = true;
        _preferDefaultLanguageId = preferDefaultLanguage;
        SetPrimaryLanguage(primaryLanguage);
        if (secondaryLanguage != LanguageId.None)
        {
            SetSecondaryLanguage(secondaryLanguage);
        }

        DispatchEvent(EventName.CHANGED);
    }

    /// <summary>
    /// Switches the primary language (<see cref="LanguageId.None"/>: the default language) and
    /// announces it, also when it did not change. Does nothing before <see cref="Init"/>.
    /// </summary>
    public void ChangeLanguage(LanguageId languageId)
    {
        if (!_isInit)
        {
            return;
        }

        SetPrimaryLanguage(languageId);
        DispatchEvent(EventName.CHANGED);
    }

    /// <summary>
    /// The same for the secondary language; <see cref="LanguageId.None"/> gives the default
    /// language, it does not take the secondary language away.
    /// </summary>
    public void ChangeSecondaryLanguage(LanguageId languageId)
    {
        if (!_isInit)
        {
            return;
        }

        SetSecondaryLanguage(languageId);
        DispatchEvent(EventName.CHANGED);
    }

    /// <summary>Reads the current text tables again, without an announcement.</summary>
    public void Reload()
    {
        if (!_isInit)
        {
            return;
        }

        _primaryLocalizeData.Reload();
        if (_secondaryLanguageId != LanguageId.None)
        {
            _secondaryLocalizeData.Reload();
        }
    }

    /// <summary>The primary text of the key; null for an unknown, empty or null key.</summary>
    public string? GetLocalization(string? id)
    {
        EnsureInitInEditor();
        return string.IsNullOrEmpty(id) ? null : _primaryLocalizeData.GetText(id);
    }

    /// <summary>The secondary text of the key; null when unknown or while no secondary language is set.</summary>
    public string? GetSecondaryLocalization(string? id) =>
        _secondaryLanguageId == LanguageId.None ? null : _secondaryLocalizeData.GetText(id);

    /// <summary>The language itself, or the default language for <see cref="LanguageId.None"/>.</summary>
    public LanguageId CheckValid(LanguageId languageId) => languageId == LanguageId.None ? DefaultLanguage : languageId;

    /// <summary>The language's row, or the first row when the table does not offer it.</summary>
    public LanguageVO GetLanguageConfig(LanguageId languageId)
    {
        var table = LanguageCfg;
        return table.HasLanguage(languageId) ? table.GetLanguageData(languageId) : table.GetFirstLanguage();
    }

    /// <summary>A new text table of the language, loaded at once; empty while the game offers no language.</summary>
    public LocalizationCfg Internal_CreateLocalizationCfg(LanguageId languageId) =>
        TextTableResource(languageId) is { } resource ? new LocalizationCfg(resource) : new LocalizationCfg();

    /// <summary>Editor tooling reads texts without a running game; it gets the device language then.</summary>
    public void EnsureInitInEditor()
    {
        if (!Application.isPlaying && !_isInit)
        {
            Init(DeviceLanguage, LanguageId.None, LanguageId.English);
        }
    }

    private void SetPrimaryLanguage(LanguageId languageId) =>
        SwitchLanguage(ref _primaryLanguageId, _primaryLocalizeData, languageId);

    private void SetSecondaryLanguage(LanguageId languageId) =>
        SwitchLanguage(ref _secondaryLanguageId, _secondaryLocalizeData, languageId);

    // A table is read again only when its language really changes. A language without a row keeps
    // its id as the current one but reads the first row's texts.
    private void SwitchLanguage(ref LanguageId current, LocalizationCfg table, LanguageId languageId)
    {
        languageId = CheckValid(languageId);
        if (languageId == current)
        {
            return;
        }

        current = languageId;
        if (TextTableResource(languageId) is { } resource)
        {
            table.LoadFile(resource);
        }
        else
        {
            table.Clear();
        }
    }

    /// <summary>The resource of the language's text table; none while the language table has no rows.</summary>
    private string? TextTableResource(LanguageId languageId)
    {
        var row = GetLanguageConfig(languageId);
        return row.inited ? ConfigFolder + row.file : null;
    }
}
