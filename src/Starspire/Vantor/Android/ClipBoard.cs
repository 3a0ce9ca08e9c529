/*
 * Replaces the device clipboard's content with the given text.
 */
namespace Starspire;

public static class ClipBoard
{
    public static void ExportString(string exportData) => Outside.Device.Clipboard = exportData;
}
