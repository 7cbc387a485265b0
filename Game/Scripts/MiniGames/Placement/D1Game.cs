using Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Tarn.Framework.Core;
using Tarn.Framework.Modules.JsonModule;
using Tarn.Game.Core.Extensions;
using Tarn.Game.Core.MiniGames;

namespace Tarn.Game.MiniGames;

/// <summary>
/// The toy box: six props dragged inside a frame until none overlaps another. The check runs only at
/// the end of a drag and solves the panel when the gun's id (<see cref="gunGameID"/>) is unlocked and
/// no prop overlaps. Each prop's local position is saved by its <see cref="D1Item.propID"/>; a prop
/// without a readable record stays where the scene put it.
/// </summary>
public class D1Game : SavableMiniGame
{
    private const string Key = "D1Game_Input";
    private const string RepairedWarning = "The saved positions could not be read whole; the props they lack stay where the scene put them. Save key: ";

    public D1Item[] items = [];

    public string gunGameID = "";

    private Action? _onDragEnd;

    public override string SaveKey => Key;

    protected override bool CanUnlock()
    {
        if (!Visitor.MiniGame.IsUnlock(gunGameID))
        {
            return false;
        }

        foreach (var item in items)
        {
            if (item is not null && item.IsOverlapItems())
            {
                return false;
            }
        }

        return true;
    }

    protected override void OnInit()
    {
        base.OnInit();
        _onDragEnd ??= OnDragEnd;
        foreach (var item in items)
        {
            if (item is not null)
            {
                item.OnDragEndEvent += _onDragEnd;
            }
        }
    }

    protected override void OnLoadSaveData(string content)
    {
        if (string.IsNullOrEmpty(content))
        {
            return;
        }

        var records = ReadRecords(content, out var repaired);
        foreach (var item in items)
        {
            if (item is not null && FindRecord(records, item.propID) is { } record)
            {
                item.transform.localPosition = record.localPos.ToVector3();
            }
        }

        if (repaired)
        {
            Log.Warning(RepairedWarning + SaveKey, this);
        }
    }

    protected override string GetSaveContent()
    {
        var records = new List<PosInfo>(items.Length);
        foreach (var item in items)
        {
            if (item is not null)
            {
                records.Add(new PosInfo { itemPropID = item.propID, localPos = new Vec3(item.transform.localPosition) });
            }
        }

        return JsonUtil.ToJson(records);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_onDragEnd is null)
        {
            return;
        }

        foreach (var item in items)
        {
            if (item is not null)
            {
                item.OnDragEndEvent -= _onDragEnd;
            }
        }
    }

    /// <summary>The first record of the prop, in saved order.</summary>
    private static PosInfo? FindRecord(List<PosInfo> records, D1Item.EPropID id)
    {
        foreach (var record in records)
        {
            if (record.itemPropID == id)
            {
                return record;
            }
        }

        return null;
    }

    /// <summary>
    /// The readable records of the saved array, read without trusting it: a text that is not an
    /// array reads as no records, and a record without a known prop id or a finite position is
    /// skipped; either sets <paramref name="repaired"/>.
    /// </summary>
    private static List<PosInfo> ReadRecords(string content, out bool repaired)
    {
        var records = new List<PosInfo>();
        repaired = false;
        JArray array;
        try
        {
            array = JArray.Parse(content);
        }
        catch (JsonReaderException)
        {
            repaired = true;
            return records;
        }

        foreach (var element in array)
        {
            if (ReadRecord(element) is { } record)
            {
                records.Add(record);
            }
            else
            {
                repaired = true;
            }
        }

        return records;
    }

    private static PosInfo? ReadRecord(JToken element)
    {
        if (element is not JObject record
            || record["itemPropID"] is not JValue { Value: long id }
            || id < (long)D1Item.EPropID.Rockets
            || id > (long)D1Item.EPropID.Gun
            || record["localPos"] is not JObject position
            || !TryFinite(position["x"], out var x)
            || !TryFinite(position["y"], out var y)
            || !TryFinite(position["z"], out var z))
        {
            return null;
        }

        return new PosInfo { itemPropID = (D1Item.EPropID)id, localPos = new Vec3(x, y, z) };
    }

    private static bool TryFinite(JToken? token, out float value)
    {
        value = token is JValue { Type: JTokenType.Integer or JTokenType.Float } number ? Convert.ToSingle(number.Value) : float.NaN;
        return float.IsFinite(value);
    }

    private void OnDragEnd()
    {
        if (CanUnlock())
        {
            Unlock();
        }
    }

    /// <summary>One prop's saved place: its id and its local position.</summary>
    [Serializable]
    public class PosInfo
    {
        public D1Item.EPropID itemPropID;

        public Vec3 localPos;
    }
}
