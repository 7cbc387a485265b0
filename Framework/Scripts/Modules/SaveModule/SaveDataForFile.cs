using System.Text;
using Engine;

namespace Tarn.Framework.Modules.SaveModule;

/// <summary>
/// A file store: the map written whole as one JSON file per store and slot,
/// "savedatas/&lt;file&gt;[_&lt;user id&gt;][_&lt;slot&gt;].sav" under the save root, with optional
/// backups on load and a screenshot per slot. Every write replaces the file atomically, so a crash
/// leaves the previous file whole; a file that cannot be read fails the load and is never written
/// over until a load succeeds, so it survives for recovery, and a store that has not loaded yet
/// writes over no file either.
/// </summary>
public class SaveDataForFile(string? userId, string savePath, string fileName, BaseSaveSetting? setting)
    : BaseFileSaveData(userId, setting)
{
    public const string LoadFailedReason = "存档读取失败:";

    public const string UnsafeNameReason = "存档名称不合法:";

    public const string UnreadableFileKeptLine = "存档读取失败，未覆盖原存档：";

    public const string NotLoadedReason = "存档尚未读取，未覆盖原存档：";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Names become file names: also the characters other systems refuse, so a save can move between them.
    private static readonly char[] UnsafeNameChars = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>How a save file reaches the disk; tests put a writer here that fails part-way.</summary>
    internal static Action<string, string> WriteSaveFile { get; set; } = AtomicFile.WriteAllText;

    private readonly string _savePath = savePath;
    private readonly string _fileName = fileName;
    private bool loadAttempted;

    public string BaseFolderPath => _savePath;

    public string InitSavePath => _savePath;

    public string InitFileName => _fileName;

    public string FolderPath => _savePath + "/savedatas";

    public string CaptureFolder => FolderPath + "/capture/";

    public string BackupFolderPath => _savePath + "/savedatas_backup";

    /// <summary>The backup of this minute: a zero-padded stamp, so two different minutes never share a name.</summary>
    public string BackupFilePath => $"{BackupFolderPath}/{BaseName}_{Clock.Now:yyyyMMddHHmm}.sav";

    private string BaseName => string.IsNullOrEmpty(UserId) ? _fileName : $"{_fileName}_{UserId}";

    public string GetFileName(string? slotName) => string.IsNullOrEmpty(slotName) ? BaseName : $"{BaseName}_{slotName}";

    public string GetFilePath(string? slotName) => $"{FolderPath}/{GetFileName(slotName)}.sav";

    public string GetCapturePath(string? slotName) => $"{CaptureFolder}{slotName}.png";

    /// <summary>Writes the map's JSON text to any path; a failure only writes an error line.</summary>
    public void SaveToFile(string filePath)
    {
        try
        {
            AtomicFile.WriteAllText(filePath, JsonData);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error("存档保存失败：" + exception.Message);
        }
    }

    protected override bool IsSupportSlot() => true;

    protected override bool OnHasSlotHandle(string? slotName) =>
        FindUnsafeName(slotName) is null && File.Exists(GetFilePath(slotName));

    protected override void OnDeleteSaveFileHandle() => DeleteSlot(null, null, null);

    protected override void OnLoadDataHandle(string? slotName)
    {
        loadAttempted = true;
        if (FindUnsafeName(slotName) is { } unsafeName)
        {
            LoadDataFail(UnsafeNameReason + unsafeName, slotName);
            return;
        }

        var path = GetFilePath(slotName);
        if (!File.Exists(path))
        {
            LogInfo("未找到存档文件：" + path);
            LoadDataSuccess(string.Empty, slotName);
            return;
        }

        LogInfo("发现存档：" + path);
        if (CurrentSetting is { autoBackup: true })
        {
            BackUpSaveFile(path);
        }

        if (ReadMap(path, out var map) is { } failure)
        {
            LogError(LoadFailedReason + failure);
            LoadDataFail(LoadFailedReason + failure, slotName);
            return;
        }

        LoadMapSuccess(map, slotName);
    }

    protected override void OnSaveDataHandle(string? slotName, SlotSaveParam? saveParam)
    {
        if (FindUnsafeName(slotName) is { } unsafeName)
        {
            SaveFail(UnsafeNameReason + unsafeName, slotName);
            return;
        }

        // Only data that was loaded may replace a file: before a load, or after one that failed, the
        // map does not hold what the file holds.
        if (!HasDataPrepared && (loadAttempted || File.Exists(GetFilePath(slotName))))
        {
            var refusal = loadAttempted ? UnreadableFileKeptLine + GetFilePath(null) : NotLoadedReason + GetFilePath(slotName);
            Log.Error(refusal);
            SaveFail(refusal, slotName);
            return;
        }

        string json;
        try
        {
            json = JsonData;
            WriteSaveFile(GetFilePath(slotName), json);
            if (saveParam?.icon is { } icon)
            {
                SaveSlotCapture(slotName, icon);
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            SaveFail(exception.Message, slotName);
            LogError("存档保存失败：" + exception.Message);
            return;
        }

        SaveSuccess(slotName);
        if (Setting.debugMode)
        {
            // The line holds the whole save: made only when it is written.
            LogInfo("存档保存成功：" + json);
        }
    }

    /// <summary>Deletes the slot's file when there is one and reports success either way; its screenshot stays.</summary>
    protected override void OnDeleteSlotHandle(string? slotName)
    {
        if (FindUnsafeName(slotName) is { } unsafeName)
        {
            DeleteFail(UnsafeNameReason + unsafeName, slotName);
            return;
        }

        try
        {
            // On a fresh install the save folder does not exist yet: there is nothing to delete.
            if (File.Exists(GetFilePath(slotName)))
            {
                File.Delete(GetFilePath(slotName));
            }
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            DeleteFail(exception.Message, slotName);
            return;
        }

        DeleteSuccess(slotName);
    }

    protected override SlotSaveParam? OnLoadSlotSaveParamHandle(string? slotName) =>
        new() { icon = LoadSlotCapture(slotName) };

    private SaveSettingForFile? CurrentSetting => Setting as SaveSettingForFile;

    private static bool IsFileError(Exception exception) =>
        exception is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    /// <summary>The store's user id, file name or the slot name when one would leave the save folder; otherwise null.</summary>
    private string? FindUnsafeName(string? slotName)
    {
        foreach (var name in new[] { _fileName, UserId, slotName })
        {
            if (!string.IsNullOrEmpty(name)
                && (name.Contains("..", StringComparison.Ordinal) || name.IndexOfAny(UnsafeNameChars) >= 0 || name.Any(char.IsControl)))
            {
                return name;
            }
        }

        return null;
    }

    /// <summary>
    /// Reads the file's map, from the JSON text or from the text inside the legacy byte form, which
    /// is told apart by its content. The map is parsed once, straight from the bytes when they begin
    /// with the JSON object. Returns why the file cannot be used, or null.
    /// </summary>
    private string? ReadMap(string path, out Dictionary<string, string> map)
    {
        map = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            var bytes = File.ReadAllBytes(path);
            var start = SaveFileMap.JsonObjectStart(bytes);
            if (start >= 0)
            {
                LogInfo("读取txt存档成功：" + path + "===数据量:" + Utf8.GetCharCount(bytes, start, bytes.Length - start));
                map = SaveFileMap.Parse(bytes, start);
                return null;
            }

            var text = Utf8.GetString(bytes);
            if (SaveFileMap.IsBlank(text))
            {
                return string.Empty;
            }

            string json;
            if (SaveFileMap.IsLegacyBytes(text))
            {
                LogInfo("读取byte存档成功：" + path + "===数据量:" + bytes.Length);
                json = SaveFileMap.FromLegacyBytes(bytes);
            }
            else
            {
                json = text.TrimStart('\uFEFF');
                LogInfo("读取txt存档成功：" + path + "===数据量:" + json.Length);
            }

            map = SaveFileMap.Parse(json);
            return null;
        }
        catch (Exception exception) when (IsFileError(exception) || exception is FormatException or Newtonsoft.Json.JsonException)
        {
            return exception.Message;
        }
    }

    /// <summary>A copy of the file in the backup folder; a failed copy is logged and the load goes on.</summary>
    private void BackUpSaveFile(string filePath)
    {
        try
        {
            AtomicFile.WriteAllBytes(BackupFilePath, File.ReadAllBytes(filePath));
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error("存档备份失败：" + filePath + ":" + exception.Message);
        }
    }

    private void SaveSlotCapture(string? slotName, Texture2D icon) => WriteFile(GetCapturePath(slotName), icon.EncodeToPNG());

    private Texture2D? LoadSlotCapture(string? slotName)
    {
        if (string.IsNullOrEmpty(slotName) || FindUnsafeName(slotName) is not null)
        {
            return null;
        }

        var path = GetCapturePath(slotName);
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            var texture = new Texture2D(2, 2);
            texture.LoadImage(File.ReadAllBytes(path));
            return texture;
        }
        catch (Exception exception)
        {
            Log.Error("截图读取失败：" + slotName + "====" + exception.Message);
            return null;
        }
    }

    private static void WriteFile(string path, byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(path, bytes);
        }
        catch (Exception exception) when (IsFileError(exception))
        {
            Log.Error("文件写入失败" + path + ":" + exception.Message);
        }
    }
}
