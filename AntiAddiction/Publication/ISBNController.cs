/*
 * Puts publication details on a text component, either from the record held in the component or
 * from a web service. Awake finds the text and, offline, fills it at once; Start begins the online
 * path, so the text is already looked up when a reply arrives. That path posts the project name in
 * a routine, reads the reply envelope, then reads the plate record nested inside it and shows its
 * number. Whichever step fails, the text keeps what it showed before and at most the log tells of
 * it.
 */
using System.Collections;
using Engine;
using Tarn.AntiAddiction.Settings;

namespace Tarn.AntiAddiction.Publication;

/// <summary>
/// Shows the publication record on a text: offline the mobile record's text; online the plate
/// number fetched by the project name (up to three attempts, 5 s of game time apart, each with the
/// module's time-out). The desktop has no project name here, so it shows the offline text.
/// </summary>
public sealed class ISBNController : Behaviour
{
    private const int Attempts = 3;
    private const float RetrySeconds = 5f;
    private const string LoadLine = "LoadPlateNumber";
    private const string ReplyLine = "json :";
    private const string CodeLine = "responseData.code:";
    private const string NoRecord = "查下公司后台是否配置";
    private const string PlateLine = "loadData:";

    public string querySingleProjectDataPath = "";
    public string showText = "";
    public ISBN computerGame = new();
    public ISBN mobilePlatform = new();
    public ISBN ps4GameText = new();
    public ISBN xboxGameText = new();
    public ISBN switchGameText = new();
    public SceneObject? child;
    public bool isOnline;

    private Text? text;

    /// <summary>Sets the text on <see cref="child"/>; nothing without one.</summary>
    public string SetText
    {
        set
        {
            // Looks the component up again only while none has been found, so a child assigned
            // after Awake still works.
            text ??= child?.GetComponent<Text>();
            if (text is not null)
            {
                text.text = value;
            }
        }
    }

    /// <summary>The mobile record's project name on a mobile platform or in the Windows editor; "" elsewhere.</summary>
    public string ProjectName => Application.isMobile || Application.platform == PlatformKind.WindowsEditor ? mobilePlatform.projectName : string.Empty;

    public void LoadPlateNumber()
    {
        Log.Info(LoadLine);
        if (ProjectName.Length == 0)
        {
            return;
        }

        // The component's own address wins; the settings asset's serves only when that field is
        // empty.
        var address = querySingleProjectDataPath.Length > 0 ? querySingleProjectDataPath : AntiSetting.Instance?.querySingleProjectDataPath ?? string.Empty;
        StartRoutine(GetRequestData(address, SendJson("projectName", ProjectName)));
    }

    public static string SendJson(params string[] str) => PublicationRequest.SendJson(str);

    public IEnumerator GetRequestData(string requestpath, string json)
    {
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            string? reply = null;
            // A routine cannot return a value, so the callback stores the reply here; null
            // afterwards means the exchange failed, a refused address included.
            yield return PublicationRequest.Post(requestpath, json, answer => reply = answer);
            if (reply is not null)
            {
                Log.Info(ReplyLine + reply);
                if (PublicationRequest.TryRead<PublicationReply>(reply, out var data))
                {
                    ParsingPackets(data, ShowPlate);
                }

                // Any reply text ends the attempts, even one that is unreadable or carries another
                // code; only a failed exchange is repeated.
                yield break;
            }

            // Waits between attempts but not after the last: three failures cost two waits, 10 s
            // in all, besides the requests themselves.
            if (attempt < Attempts)
            {
                yield return new WaitSeconds(RetrySeconds);
            }
        }
    }

    public void ParsingPackets(PublicationReply responseData, Action<PlateNumberData?> action)
    {
        if (responseData.code != PublicationRequest.Found)
        {
            Log.Info(CodeLine + responseData.code);
            return;
        }

        Log.Info("message" + responseData.message);
        Log.Info("data:" + responseData.data.copyrightMsg);
        action(PublicationRequest.TryRead<PlateNumberData>(responseData.data.copyrightMsg, out var plate) ? plate : null);
    }

    protected override void Awake()
    {
        text = child?.GetComponent<Text>();
        if (!isOnline)
        {
            SetText = mobilePlatform.GetText;
        }
    }

    protected override void Start()
    {
        if (isOnline)
        {
            LoadPlateNumber();
        }
    }

    private void ShowPlate(PlateNumberData? plate)
    {
        if (plate is null)
        {
            Log.Error(NoRecord);
            return;
        }

        // A record that reads but has no number leaves the text alone, without the error logged
        // for null.
        if (plate.plateNumber.Length == 0)
        {
            return;
        }

        Log.Info(PlateLine + plate.plateNumber);
        SetText = plate.plateNumber;
    }
}
