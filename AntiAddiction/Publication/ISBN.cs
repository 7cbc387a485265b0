namespace Tarn.AntiAddiction.Publication;

/// <summary>A publication record as the build's data gives it.</summary>
[Serializable]
public sealed class ISBN
{
    public string titanic = "";
    public string isbn = "";
    public string publisher = "";
    public string copyrightOwner = "";
    public string operating = "";
    public string recordNumber = "";
    public string projectName = "";

    /// <summary>Title and publication number on the first line, then publisher, copyright owner, operator and approval number, a line each.</summary>
    public string GetText => titanic + isbn + "\n" + publisher + "\n" + copyrightOwner + "\n" + operating + "\n" + recordNumber;
}
