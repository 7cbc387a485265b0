namespace Tarn.AntiAddiction.Save;

/// <summary>
/// Every key of the module's player state, read and written through the current store. Booleans are
/// kept as the integer 1 or 0 and read as true only for 1. Writes take effect at once; only
/// <see cref="SaveNow"/> writes the store out.
/// </summary>
public static class AntiSaveDB
{
    /// <summary>"yyyy-MM-dd" (or "yy-MM-dd" from a 15-character number); "" while not registered.</summary>
    public static string BirthDay
    {
        get => AntiSaveSystem.GetString(nameof(BirthDay));
        set => AntiSaveSystem.SetString(nameof(BirthDay), value);
    }

    public static bool IsGuest
    {
        get => GetBool(nameof(IsGuest));
        set => SetBool(nameof(IsGuest), value);
    }

    /// <summary>The day <see cref="PlaySeconds"/> counts, "yyyy-MM-dd".</summary>
    public static string PlayDay
    {
        get => AntiSaveSystem.GetString(nameof(PlayDay));
        set => AntiSaveSystem.SetString(nameof(PlayDay), value);
    }

    public static int PlaySeconds
    {
        get => AntiSaveSystem.GetInt(nameof(PlaySeconds));
        set => AntiSaveSystem.SetInt(nameof(PlaySeconds), value);
    }

    public static int GuestPlaySeconds
    {
        get => AntiSaveSystem.GetInt(nameof(GuestPlaySeconds));
        set => AntiSaveSystem.SetInt(nameof(GuestPlaySeconds), value);
    }

    public static bool HasAgreePrivacy
    {
        get => GetBool(nameof(HasAgreePrivacy));
        set => SetBool(nameof(HasAgreePrivacy), value);
    }

    public static int PayYear
    {
        get => AntiSaveSystem.GetInt(nameof(PayYear));
        set => AntiSaveSystem.SetInt(nameof(PayYear), value);
    }

    public static int PayMonth
    {
        get => AntiSaveSystem.GetInt(nameof(PayMonth));
        set => AntiSaveSystem.SetInt(nameof(PayMonth), value);
    }

    public static int PayDay
    {
        get => AntiSaveSystem.GetInt(nameof(PayDay));
        set => AntiSaveSystem.SetInt(nameof(PayDay), value);
    }

    /// <summary>Day of the week, 0 Sunday to 6 Saturday.</summary>
    public static int PayWeek
    {
        get => AntiSaveSystem.GetInt(nameof(PayWeek));
        set => AntiSaveSystem.SetInt(nameof(PayWeek), value);
    }

    public static int PayAmount_Day
    {
        get => AntiSaveSystem.GetInt(nameof(PayAmount_Day));
        set => AntiSaveSystem.SetInt(nameof(PayAmount_Day), value);
    }

    public static int PayAmount_Week
    {
        get => AntiSaveSystem.GetInt(nameof(PayAmount_Week));
        set => AntiSaveSystem.SetInt(nameof(PayAmount_Week), value);
    }

    public static int PayAmount_Month
    {
        get => AntiSaveSystem.GetInt(nameof(PayAmount_Month));
        set => AntiSaveSystem.SetInt(nameof(PayAmount_Month), value);
    }

    public static int PayAmount_Year
    {
        get => AntiSaveSystem.GetInt(nameof(PayAmount_Year));
        set => AntiSaveSystem.SetInt(nameof(PayAmount_Year), value);
    }

    public static int PayAmount_Permanent
    {
        get => AntiSaveSystem.GetInt(nameof(PayAmount_Permanent));
        set => AntiSaveSystem.SetInt(nameof(PayAmount_Permanent), value);
    }

    public static void SetString(string key, string value) => AntiSaveSystem.SetString(key, value);

    public static string GetString(string key, string defaultValue = "") => AntiSaveSystem.GetString(key, defaultValue);

    public static void SetFloat(string key, float value) => AntiSaveSystem.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => AntiSaveSystem.GetFloat(key, defaultValue);

    public static void SetInt(string key, int value) => AntiSaveSystem.SetInt(key, value);

    public static int GetInt(string key, int defaultValue = 0) => AntiSaveSystem.GetInt(key, defaultValue);

    public static void SaveNow() => AntiSaveSystem.Save();

    /// <summary>The play reset: day, play counts, guest flag and privacy consent; birthday and payment totals stay. Not saved.</summary>
    public static void CleanPlayInfo()
    {
        PlayDay = string.Empty;
        PlaySeconds = 0;
        GuestPlaySeconds = 0;
        IsGuest = false;
        HasAgreePrivacy = false;
    }

    private static bool GetBool(string key) => AntiSaveSystem.GetInt(key) == 1;

    private static void SetBool(string key, bool value) => AntiSaveSystem.SetInt(key, value ? 1 : 0);
}
