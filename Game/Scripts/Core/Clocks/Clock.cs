using Engine;
using Newtonsoft.Json;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Game.Core.Clocks;

/// <summary>
/// The one game clock, saved as the JSON text of a <see cref="ClockTime"/> under "MiniGameClockTime" in
/// the default store; it reaches the file with the store's next save. The saved time is read once per
/// process (engine run), by the first setter or <see cref="CurrentTime"/>; without a readable saved time
/// a random one is drawn and saved.
/// </summary>
public static class Clock
{
    private const string UnreadableTime = "[Clock]游戏时钟存档无法解析，重新随机时间：";

    private static readonly string _saveKey = "MiniGameClockTime";

    private static bool _initialized;
    private static int _hour;
    private static int _minute;
    private static int _second;
    private static EngineContext? _run;

    /// <summary>The held hour, as it is; reading does not load.</summary>
    public static int Hour
    {
        get
        {
            ForgetOtherRuns();
            return _hour;
        }

        set
        {
            Load();
            _hour = Reduce(value, 12);
            if (_hour == 0)
            {
                _hour = 12;
            }

            Save();
        }
    }

    /// <summary>The held minute, as it is; writing stores the value brought into 0 to 59 (-1 becomes 59).</summary>
    public static int Minute
    {
        get
        {
            ForgetOtherRuns();
            return _minute;
        }

        set
        {
            Load();
            _minute = Reduce(value, 60);
            Save();
        }
    }

    /// <summary>The held second, as it is; writing stores the value brought into 0 to 59.</summary>
    public static int Second
    {
        get
        {
            ForgetOtherRuns();
            return _second;
        }

        set
        {
            Load();
            _second = Reduce(value, 60);
            Save();
        }
    }

    /// <summary>Stores the values as given, without reducing them and without the one-time load, then saves.</summary>
    public static void SetTime(int hour, int minute, int second)
    {
        ForgetOtherRuns();
        _hour = hour;
        _minute = minute;
        _second = second;
        Save();
    }

    public static void SetTime(ClockTime time) => SetTime(time.Hour, time.Minute, time.Second);

    /// <summary>The held time, after the one-time load.</summary>
    public static ClockTime CurrentTime()
    {
        Load();
        return new ClockTime(_hour, _minute, _second);
    }

    /// <summary>The remainder that is never negative, so a dial turned back below 0 wraps to the top.</summary>
    private static int Reduce(int value, int modulus) => ((value % modulus) + modulus) % modulus;

    private static void Load()
    {
        ForgetOtherRuns();
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        var text = Visitor.SaveData.GetData(_saveKey, string.Empty);
        if (text.Length > 0 && Parse(text) is { } saved)
        {
            (_hour, _minute, _second) = (saved.Hour, saved.Minute, saved.Second);
            return;
        }

        if (text.Length > 0)
        {
            Log.Error(UnreadableTime + text);
        }

        _hour = Engine.Random.Range(1, 13);
        _minute = Engine.Random.Range(0, 60);
        _second = Engine.Random.Range(0, 60);
        Save();
    }

    private static ClockTime? Parse(string text)
    {
        try
        {
            return JsonUtil.FromJson(text, typeof(ClockTime)) as ClockTime?;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void Save() => Visitor.SaveData.SetData(_saveKey, JsonUtil.ToJson(new ClockTime(_hour, _minute, _second)));

    /// <summary>Each engine run is a process of its own: it reads the saved time again.</summary>
    private static void ForgetOtherRuns()
    {
        if (!EngineRun.IsCurrent(ref _run))
        {
            _initialized = false;
            (_hour, _minute, _second) = (0, 0, 0);
        }
    }
}
