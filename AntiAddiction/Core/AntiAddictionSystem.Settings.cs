using System.Collections;
using System.Text;
using System.Text.Json;
using Engine;
using Tarn.AntiAddiction.Records;
using Tarn.AntiAddiction.Settings;
using Tarn.AntiAddiction.Windows;

namespace Tarn.AntiAddiction.Core;

public sealed partial class AntiAddictionSystem
{
    /// <summary>Preference key of the last settings reply that was used, outside the module's own store.</summary>
    public const string SettingDataCacheKey = "SettingDataCache";

    private const string SettingsAddressTag = "isAntiDataUrl:";
    private const string UnusableReply = "[AntiAddiction] 防沉迷设置数据无法读取";
    private const string JsonMediaType = "application/json";

    /// <summary>
    /// Sends the settings request and applies the reply. A reply that does not read with both records
    /// counts as a failed request: the cached reply is used when it reads, otherwise the
    /// <see cref="WarningType.failAnitSettingData"/> notice opens. Only a reply that reads is cached.
    /// <see cref="OnLoadDataFinishHandle"/> is raised once at the end of every attempt.
    /// </summary>
    private IEnumerator RequestSettings()
    {
        var setting = AntiSetting.Instance!;
        var body = JsonFields.ToJson(new AntiSettingRequestFormData { projectName = setting.projectName });
        Log.Info(body);
        string? reply = null;
        yield return AntiRequest.Exchange(WebRequest.Post(setting.isAntiDataUrl, Encoding.UTF8.GetBytes(body), JsonMediaType), SettingsAddressTag, (text, _) => reply = text);

        if (reply is not null && TryReadSettings(reply, out var fresh))
        {
            InitSettingData(fresh, reply);
        }
        else
        {
            if (reply is not null)
            {
                Log.Error(UnusableReply);
            }

            if (Preferences.HasKey(SettingDataCacheKey) && TryReadSettings(Preferences.GetString(SettingDataCacheKey), out var cached))
            {
                settingData = cached;
            }
            else
            {
                InitSettingDataFail();
            }
        }

        OnLoadDataFinishHandle?.Invoke();
    }

    /// <summary>The success step: the reply's two records become the settings in memory, and its text the cache.</summary>
    private void InitSettingData(AntiSettingData data, string replyText)
    {
        settingData = data;
        Preferences.SetString(SettingDataCacheKey, replyText);
    }

    /// <summary>The failure step: the notice whose closing quits the application.</summary>
    private static void InitSettingDataFail() => AddictionWarningWindow.Open(WarningType.failAnitSettingData);

    /// <summary>
    /// Reads a settings reply; false for anything that is not a JSON object whose <c>data</c> holds both
    /// records as objects (garbage, HTML, an empty text, a missing part), so no such reply replaces good settings.
    /// </summary>
    internal static bool TryReadSettings(string? text, out AntiSettingData data)
    {
        data = new AntiSettingData();
        if (!HasBothRecords(text))
        {
            return false;
        }

        try
        {
            var reply = JsonFields.FromJson<AntiSettingResponse>(text)!;
            data.projectSettingData = reply.data.projectSettingData;
            data.generalSettingData = reply.data.generalSettingData;
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private static bool HasBothRecords(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty("data", out var part) && part.ValueKind == JsonValueKind.Object
                && part.TryGetProperty("projectSettingData", out var project) && project.ValueKind == JsonValueKind.Object
                && part.TryGetProperty("generalSettingData", out var general) && general.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
