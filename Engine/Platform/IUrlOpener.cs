namespace Engine;

/// <summary>Hands an address that passed <see cref="UrlPolicy"/> to whatever opens it.</summary>
public interface IUrlOpener
{
    void Open(Uri address);
}
