/*
 * Runs Xvfb on a free display, works it through xdotool and reads pixels from the framebuffer file
 * the server keeps in the given folder. The constructor waits for the display number, which Do
 * then passes to xdotool. ColorAt relies on the width and depth set at the start.
 */
using System.Buffers.Binary;
using System.Diagnostics;

namespace Starspire.Drive;

/// <summary>An X server of our own, with a real pointer and keyboard to work and a screen to read.</summary>
public sealed class VirtualDisplay : IDisposable
{
    const int Width = 1600;

    readonly Process server;
    readonly string screenFile;

    public VirtualDisplay(string folder)
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{Width}x900x24", "-fbdir", folder, "-nolisten", "tcp", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        // Xvfb writes the number it picked once it is ready, so 99 gives ":99". If it exits first,
        // the line is null and its error output becomes the exception.
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(server.StandardError.ReadToEnd()));
        screenFile = Path.Combine(folder, "Xvfb_screen0");
    }

    public string Name { get; }

    /// <summary>
    /// Sends SIGTERM, unlike Process.Kill, so the process can clean up. Waits only for the shell.
    /// </summary>
    public static void Terminate(Process process) => Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();

    /// <summary>Runs xdotool commands, with %1 standing for the game's window.</summary>
    public void Do(string commands)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", $"search --name Starspire {commands}") { Environment = { ["DISPLAY"] = Name } })!;
        tool.WaitForExit();
        if (tool.ExitCode != 0)
            throw new DriveException($"xdotool failed on: {commands}");
    }

    /// <summary>As 0xRRGGBB.</summary>
    public int ColorAt(int x, int y)
    {
        const int colorCountAt = 76;
        const int colorBytes = 12;
        using var screen = new BinaryReader(File.Open(screenFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        var header = screen.ReadBytes(colorCountAt + 4);
        // The pixels follow the header and its 12-byte colour entries.
        var pixelsAt = BinaryPrimitives.ReadInt32BigEndian(header) + colorBytes * BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(colorCountAt));
        // Pixel (10, 2) lies 4 * (2 * 1600 + 10) = 12840 bytes further on.
        screen.BaseStream.Position = pixelsAt + 4 * (y * Width + x);
        return screen.ReadInt32() & 0xffffff;
    }

    public void Dispose()
    {
        Terminate(server);
        server.WaitForExit();
        server.Dispose();
    }
}
