/*
 * Reads stored service replies into the settings records and checks which forms are accepted. The
 * full reply proves that each record field is matched by a key, the sparse one shows what absent
 * keys turn into, and a set of broken texts must be turned down as a whole. Walk supports the
 * first of these by going through the records with reflection and noting which fields received a
 * value.
 */
using System.Collections;
using Engine;
using Tarn.AntiAddiction.Core;
using Tarn.AntiAddiction.Records;
using Tools.AntiServiceStandIn;

namespace AntiAddiction.Tests.Records;

/// <summary>The service's hand-written replies read into the records: key names, empty values, tolerated forms.</summary>
public sealed class SettingsRecordsTests : IDisposable
{
    /// <summary>
    /// Passed to Fixtures.Read as the base of the addresses in a reply, which is why the holiday
    /// address below starts with it.
    /// </summary>
    private const string Base = "http://127.0.0.1:1";
    private readonly HeadlessHost host = new();

    [Fact]
    public void EveryFieldOfEveryRecordIsFilledFromTheFullReply()
    {
        Assert.True(AntiAddictionSystem.TryReadSettings(Fixtures.Read(Fixtures.FullSettings, Base), out var data));

        // A field whose name differs from the service's key stays at its empty value in every record.
        var filled = new Dictionary<string, bool>();
        // Fields still false afterwards are reported by type and name. A field added to a record
        // therefore needs a non-empty value in the full reply too, or this test fails.
        Walk(data, filled);
        Assert.Empty(filled.Where(f => !f.Value).Select(f => f.Key));
        Assert.Equal(Base + "/holiday", data.generalSettingData.isHolidayUrl);
        Assert.Equal(new[] { (8, 16), (16, 18) }, data.generalSettingData.paySetting.limitSettings.Select(r => (r.minAge, r.maxAge)));
    }

    [Fact]
    public void TheSparseReplyReadsMissingAndNullKeysAsEmptyValues()
    {
        Assert.True(AntiAddictionSystem.TryReadSettings(Fixtures.Read(Fixtures.SparseSettings, Base), out var data));

        var general = data.generalSettingData;
        // Absent texts and lists come out as empty strings and empty arrays, not null. The rate of
        // 5 is kept as read; AntiSetting is what replaces an unknown rate when it builds the text.
        Assert.Equal(2, data.projectSettingData.aboveAge);
        Assert.Equal("", data.projectSettingData.ageTipContent);
        Assert.False(data.projectSettingData.hasPayContent);
        Assert.Equal("", general.isRealIdUrl);
        Assert.Equal("", general.timeLimitText);
        Assert.Empty(general.paySetting.limitSettings);
        Assert.Empty(general.timeLimitSetting.settings);
        Assert.Equal(5, general.limitTimeTextRate);
    }

    [Fact]
    public void ANumberForTheTextCodeIsTolerated()
    {
        var reply = JsonFields.FromJson<AntiSettingResponse>(Fixtures.Read(Fixtures.SparseSettings, Base))!;

        // The field is a string, so the JSON number 200 has to be converted and not rejected.
        Assert.Equal("200", reply.code);
        Assert.Equal("", reply.message);
    }

    /// <summary>
    /// A null or absent record fails the whole reply, unlike a null key inside a record, which
    /// reads as empty. A value of the wrong type, such as a word for the number aboveAge, fails it
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<!DOCTYPE html><html></html>")]
    [InlineData("[1, 2]")]
    [InlineData("{}")]
    [InlineData("{\"data\": {}}")]
    [InlineData("{\"data\": {\"projectSettingData\": {}}}")]
    [InlineData("{\"data\": {\"projectSettingData\": {}, \"generalSettingData\": null}}")]
    [InlineData("{\"data\": {\"projectSettingData\": {\"aboveAge\": \"two\"}, \"generalSettingData\": {}}}")]
    public void AReplyWithoutBothRecordsDoesNotRead(string text) =>
        Assert.False(AntiAddictionSystem.TryReadSettings(text, out _));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void HolidayRepliesCarryTheirMode(int mode)
    {
        var holiday = JsonFields.FromJson<HolidayData>(Fixtures.Read(Fixtures.Holiday(mode), Base))!;

        Assert.Equal(mode, holiday.result);
    }

    public void Dispose() => host.Dispose();

    /// <summary>Marks each record field (by type and name) filled once any instance holds a value other than its empty one.</summary>
    private static void Walk(object record, Dictionary<string, bool> filled)
    {
        foreach (var field in SerializableFields.Of(record.GetType()))
        {
            var key = record.GetType().Name + "." + field.Name;
            var value = field.GetValue(record);
            var isFilled = value switch
            {
                string text => text.Length > 0,
                bool flag => flag,
                int number => number != 0,
                Array items => items.Length > 0,
                _ => true,
            };
            // Combined over all instances under the same key: a field that is 0 in one list item
            // and 16 in another counts as filled.
            filled[key] = filled.GetValueOrDefault(key) || isFilled;
            // A string is enumerable too, so it is ruled out here before its characters are walked
            // as items.
            if (value is IEnumerable items2 and not string)
            {
                foreach (var item in items2)
                {
                    // Numbers in a list have no fields of their own to mark.
                    if (item is not int)
                    {
                        Walk(item!, filled);
                    }
                }
            }
            else if (value is not null && value.GetType().Namespace == typeof(AntiSettingData).Namespace)
            {
                // Types from the records' own namespace are entered; plain values such as numbers
                // and flags end the descent.
                Walk(value, filled);
            }
        }
    }
}
