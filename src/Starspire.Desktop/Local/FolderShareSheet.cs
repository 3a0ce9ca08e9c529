namespace Starspire.Desktop;

/// <summary>Shares the way a desktop can: the picture goes to a file and the text to the clipboard.</summary>
public sealed class FolderShareSheet(string folder, IDevice device) : IShareSheet
{
    public void Open(string title, string text, byte[] png)
    {
        var file = Path.Combine(folder, "Starspire.png");
        try
        {
            PrivateFile.Write(file, png);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            VantorDefines.Tell(Localization.Get("Services_Share_Failed"));
            return;
        }
        device.Clipboard = text;
        (device as SimulatedDevice)?.Record($"share {title}: {text}");
        VantorDefines.Tell(Localization.Format("Services_Share_Done", Defines.ColorToString(Markup.Escape(file))));
    }
}
