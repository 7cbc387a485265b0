using System.Collections;
using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Publication;

/// <summary>
/// The publication number by project name, as a routine a caller starts: success gets the plate
/// number, failure runs on a transport error, a time-out, an unreadable reply or code 741; other
/// codes and an empty plate call neither. The callbacks belong to the latest request, and each is
/// called at most once.
/// </summary>
public static class PublishInformation
{
    private const string ReplyLine = "json +";
    private const string AccessErrorLine = "访问错误 741，检查参数是否正确，联系后端下后端程序";

    private static string? path;
    private static Action<string>? _success;
    private static Action? _fail;

    /// <summary>The service address; the settings asset's until set.</summary>
    public static string querySingleProjectDataPath
    {
        get => path ?? AntiSetting.Instance?.querySingleProjectDataPath ?? string.Empty;
        set => path = value;
    }

    public static string SendJson(params string[] str) => PublicationRequest.SendJson(str);

    /// <summary>The request routine; the callbacks replace those of any request still waiting.</summary>
    public static IEnumerator GetRequestData(string json, Action<string>? success, Action? fail)
    {
        _success = success;
        _fail = fail;
        string? reply = null;
        yield return PublicationRequest.Post(querySingleProjectDataPath, json, text => reply = text);
        if (reply is null || !PublicationRequest.TryRead<PublicationReply>(reply, out var data))
        {
            Fail();
            yield break;
        }

        Log.Info(ReplyLine + reply);
        ParsingPackets(data);
    }

    public static void ParsingPackets(PublicationReply responseData)
    {
        if (responseData.code == PublicationRequest.AccessError)
        {
            Log.Error(AccessErrorLine);
            Fail();
            return;
        }

        if (responseData.code != PublicationRequest.Found)
        {
            return;
        }

        Log.Info("message" + responseData.message);
        Log.Info("data:" + responseData.data.copyrightMsg);
        if (PublicationRequest.TryRead<PlateNumberData>(responseData.data.copyrightMsg, out var plate) && plate.plateNumber.Length > 0)
        {
            Log.Info("data:" + plate.plateNumber);
            var success = _success;
            (_success, _fail) = (null, null);
            success?.Invoke(plate.plateNumber);
        }
    }

    private static void Fail()
    {
        var fail = _fail;
        (_success, _fail) = (null, null);
        fail?.Invoke();
    }
}
