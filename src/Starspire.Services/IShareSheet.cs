namespace Starspire.Services;

/// <summary>Lets the player pass a picture and a text on to others.</summary>
public interface IShareSheet
{
    void Open(string title, string text, byte[] png);
}
