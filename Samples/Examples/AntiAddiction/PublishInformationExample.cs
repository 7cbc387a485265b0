using Engine;
using Tarn.AntiAddiction.Publication;

namespace Tarn.Samples;

/// <summary>Asks the publication service about the project named in the field and shows the reply, or "获取失败".</summary>
public sealed class PublishInformationExample : Behaviour
{
    public const string DefaultName = "TESTPRONAME";

    public const string FailedText = "获取失败";

    private const string NameKey = "projectName";

    public BaseText? text;

    public InputField? inputField;

    /// <summary>Sends the request as a routine of this component.</summary>
    public void OnClick()
    {
        var json = PublishInformation.SendJson(NameKey, inputField?.text ?? string.Empty);
        StartRoutine(PublishInformation.GetRequestData(json, Show, () => Show(FailedText)));
    }

    protected override void Awake()
    {
        if (inputField is not null)
        {
            inputField.text = DefaultName;
        }
    }

    private void Show(string reply)
    {
        if (text is not null)
        {
            text.text = reply;
        }
    }
}
