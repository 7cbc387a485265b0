namespace Tarn.AntiAddiction.Publication;

/// <summary>
/// The publication-information reply, read by both publication components: code 200 found, 741 a
/// request error; <see cref="Data.copyrightMsg"/> is itself the JSON text of a <see cref="PlateNumberData"/>.
/// </summary>
[Serializable]
public sealed class PublicationReply
{
    public int code;
    public Data data = new();
    public string message = "";

    [Serializable]
    public sealed class Data
    {
        public string copyrightMsg = "";
    }
}
