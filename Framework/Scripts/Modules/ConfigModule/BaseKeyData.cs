using System.Collections;
using Tarn.Framework.Modules.JsonModule;

namespace Tarn.Framework.Modules.ConfigModule;

/// <summary>
/// A structured cell value: one record of values read from cell text and written back to the same
/// form. <see cref="Init"/> splits the text and then runs <see cref="OnRead"/>, where the subclass
/// reads its fields by position; <see cref="GetTableStringData"/> runs <see cref="OnWrite"/>, where
/// it writes them in the same order with <see cref="WriteData(string)"/>. A nested record or list
/// is written in braces and read back with them, so the subclass that reads it strips them first.
/// </summary>
public abstract class BaseKeyData
{
    protected string _isError = "";
    protected string? _text;
    protected string[]? _values;
    protected ConfigUtil.ParserType _parserType;
    protected List<string>? _tempStrings;

    public ConfigUtil.ParserType ParserType => _parserType;

    /// <summary>The cell text the record was read from.</summary>
    public string? Text => _text;

    public string Error => _isError;

    /// <summary>Keeps the text and its form, splits the values, then lets the subclass read them.</summary>
    public void Init(string? text, ConfigUtil.ParserType parserType)
    {
        _text = text;
        _parserType = parserType;
        _values = ConfigUtil.ParserValueList(text, parserType);
        OnRead();
    }

    /// <summary>The value at the position; "" when there is none.</summary>
    public string GetString(int index) => HasData(index) ? _values![index] : "";

    public bool HasData(int index) => _values is not null && index >= 0 && index < _values.Length;

    public int GetInt(int index) => ConfigUtil.ToInt(GetString(index));

    public float GetFloat(int index) => ConfigUtil.ToFloat(GetString(index));

    public bool GetBool(int index) => ConfigUtil.ToBool(GetString(index));

    public T GetIntEnum<T>(int index)
        where T : struct, Enum => ConfigUtil.ToIntEnum<T>(GetString(index));

    public T GetStringEnum<T>(int index)
        where T : struct, Enum => ConfigUtil.ToStringEnum<T>(GetString(index));

    /// <summary>Appends a value; only collected once the record has been written at least once.</summary>
    public void WriteData(string value) => _tempStrings?.Add(value);

    public void WriteData(float value) => WriteData(ConfigUtil.NumberText(value));

    public void WriteData(int value) => WriteData(ConfigUtil.NumberText(value));

    /// <summary>Appends a nested record, which the outer record wraps in braces.</summary>
    public void WriteData(BaseKeyData value) => WriteData(value.GetTableStringData(ConfigUtil.ParserType.normal, true) ?? "");

    /// <summary>Appends a list of records joined with ";", which the outer record wraps in braces.</summary>
    public void WriteData(IList value) => WriteData(ConfigUtil.KeyDatasToText(value, ConfigUtil.ParserType.normal, false));

    /// <summary>
    /// The record as cell text in the form: what <see cref="OnWrite"/> writes, or the text it was
    /// read from when <see cref="OnWrite"/> writes nothing.
    /// </summary>
    public string? GetTableStringData(ConfigUtil.ParserType parserType, bool nesting)
    {
        _tempStrings ??= new List<string>();
        _tempStrings.Clear();
        OnWrite();
        var result = _tempStrings.Count > 0 ? ConfigUtil.ValueListToText(_tempStrings, parserType, nesting) : _text;
        _tempStrings.Clear();
        return result;
    }

    public string? ToTextValue(IList<string> values) => ConfigUtil.ValueListToText(values, _parserType, true);

    public string? ToTextValue(string[] values) => ConfigUtil.ValueListToText(values, _parserType, true);

    public string ToJson(object? value) => JsonUtil.ToJson(value);

    public object? FromJson(string? json, Type type) => JsonUtil.FromJson(json, type);

    public T? FromJson<T>(string? json) => JsonUtil.FromJson<T>(json);

    /// <summary>A description of what is wrong with the record; "" when nothing is.</summary>
    public virtual string IsError() => "";

    protected abstract void OnRead();

    protected abstract void OnWrite();
}
