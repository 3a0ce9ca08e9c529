/*
 * Runs the real window and the real program on a virtual X display, and judges them from outside
 * by screen colours, standard error and exit codes. The first test drives a GameWindow inside the
 * test process, sending clicks and keys through the display and stepping frames itself. The others
 * start the program as a child process through StartProgram, and AssertRefused checks those starts
 * that must fail. Waiting goes through Eventually, which tries a condition again until it holds or
 * thirty seconds are over.
 */
using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Starspire.Desktop;
using Starspire.Drive;

namespace Starspire.Tests;

public class WindowTests : GameTest
{
    const int Blue = 0x2040c0;
    const int Gold = 0xf0b020;
    const int Green = 0x20a040;

    [OnLinux]
    [InlineData("pixels")]
    [InlineData("opengl")]
    public void TheWindowShowsWhatARealClickAndRealKeysDid(string surface)
    {
        using var display = new VirtualDisplay(Folder);
        // Set before the window is made, which is when the display is looked up.
        SetNativeVariable("DISPLAY", display.Name, 1);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        Environment.SetEnvironmentVariable("STARSPIRE_SURFACE", surface);
        using var window = new GameWindow(new(640, 360));

        Show(new Fill { Size = Stage.Size, Color = Color.Hex(Blue) });
        // The stage is shown at half size in a 640 by 360 window, so the lamp's centre at (-400,
        // 200) falls on pixel 320 - 200 = 120, 180 - 100 = 80, and it reaches 50 pixels each way.
        var lamp = Show(new Fill { Size = new(200), Color = Color.Hex(Gold) }.At(-400, 200));
        var field = Show(new TextInput { Label = new(), Hint = new(), Caret = new() });
        lamp.With(new Button { Size = lamp.Size }).OnTap(() =>
        {
            lamp.Color = Color.Hex(Green);
            field.Focus();
        });

        display.Do("windowmove %1 0 0 windowfocus %1");
        // The second point lies 200 pixels below the lamp's centre, so the backdrop must be there
        // as well as the lamp.
        RunUntil(() => display.ColorAt(120, 80) == Gold && display.ColorAt(120, 280) == Blue);
        display.Do("mousemove 120 80 click 1");
        RunUntil(() => display.ColorAt(100, 60) == Green);

        new DesktopDevice("", null).Clipboard = "星";
        // The field gets "a" and "b", loses the "b" and takes the pasted character, which leaves
        // "a星".
        display.Do("key --window 0 a b BackSpace ctrl+v");
        RunUntil(() => field.Text == "a星");
        display.Do("key --window 0 Escape");
        // TakeBack is itself the condition: frames run until it reports that Escape came in as a
        // back press.
        RunUntil(Input.TakeBack);

        display.Do("windowsize %1 1280 720");
        // At twice the size the lamp's centre moves to 640 - 400 = 240, 360 - 200 = 160. The point
        // near the lower right corner shows that the drawing fills the larger window.
        RunUntil(() => display.ColorAt(240, 160) == Green && display.ColorAt(1270, 710) == Blue);

        var watcher = Show(new PauseWatcher());
        display.Do("windowunmap %1");
        RunUntil(() => watcher.IsPaused);
        display.Do("windowmap %1");
        RunUntil(() => !watcher.IsPaused && display.ColorAt(240, 160) == Green);

        void RunUntil(Func<bool> holds) => Eventually(() =>
        {
            // A whole frame is stepped and drawn before the condition is asked, so it sees the
            // outcome of input that this frame took in.
            Stage.Step(window.BeginFrame());
            window.Draw();
            return holds();
        });
    }

    [OnLinux]
    [InlineData("dummy")]
    [InlineData("none-at-all")]
    public void TheProgramRunsWithOrWithoutSoundKeepsItsFolderToItselfAndEndsCleanly(string soundDriver)
    {
        using var display = new VirtualDisplay(Folder);
        using var game = StartProgram(display.Name, "", soundDriver);
        try
        {
            // This file shows that the first copy has its folder in use; a second one started
            // earlier might win the folder instead.
            Eventually(() => File.Exists(Path.Combine(Folder, "device-id")));
            AssertRefused(StartProgram(display.Name, ""), "Another copy");
            VirtualDisplay.Terminate(game);
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
            Assert.Equal(0, game.ExitCode);
        }
        finally
        {
            // Reached after a failed assertion too, so that no program outlives its test.
            game.Kill();
        }
    }

    [OnLinux]
    [InlineData("", "no display")]
    [InlineData("--size huge", "--size takes")]
    [InlineData("--platform Toaster", "Android or IPhonePlayer")]
    [InlineData("--fly", "--fly")]
    public void ABadStartIsRefusedInOneLine(string arguments, string reason) => AssertRefused(StartProgram(display: null, arguments), reason);

    [OnLinux]
    [InlineData("fr_FR.UTF-8", "French")]
    [InlineData("de_DE.UTF-8", "German")]
    public void AFolderThatCannotBeMadeIsToldInAWindowInThePlayersLanguage(string locale, string language)
    {
        using var display = new VirtualDisplay(Folder);
        // A folder cannot be made beneath a plain file, so the start fails whatever rights the
        // user has.
        var file = Path.Combine(Folder, "notes.txt");
        File.WriteAllText(file, "");
        var folder = Path.Combine(file, "player");
        // Down the middle of the screen, where the window opens.
        var middle = Enumerable.Range(0, 90).Select(step => step * 10).ToArray();
        // Taken before the program starts, so that any change down this column must come from its
        // window.
        var empty = middle.Select(y => display.ColorAt(800, y)).ToArray();
        using var game = StartProgram(display.Name, "", data: folder, locale: locale);
        try
        {
            GlobalOption.LoadCSV();
            // The text may span lines while standard error carries it as one, so its line breaks
            // become spaces before the two are compared.
            var told = string.Format(Localization.Find("Base_Start_FileRefused", language)!, folder).ReplaceLineEndings(" ");
            Assert.Equal(told, game.StandardError.ReadLine());
            // The window says it too, and waits for the player to read it.
            Eventually(() => !middle.Select(y => display.ColorAt(800, y)).SequenceEqual(empty));
            Assert.False(game.HasExited);
        }
        finally
        {
            game.Kill();
        }
    }

    // The native libraries do not see what .NET sets.
    [DllImport("libc", EntryPoint = "setenv")]
    static extern int SetNativeVariable(string name, string value, int overwrite);

    /// <summary>
    /// The compiler fills in the line of the call, which lets the failure message say which wait
    /// ran out.
    /// </summary>
    static void Eventually(Func<bool> holds, [CallerLineNumber] int line = 0) =>
        Assert.True(SpinWait.SpinUntil(holds, TimeSpan.FromSeconds(30)), $"What line {line} waits for never came.");

    static void AssertRefused(Process program, string reason)
    {
        // Read to its end before waiting for the exit, as a program blocked on a full pipe would
        // never end.
        var complaint = program.StandardError.ReadToEnd();
        program.WaitForExit();
        Assert.Contains(reason, Assert.Single(complaint.Trim().Split('\n')));
        Assert.Equal(1, program.ExitCode);
    }

    /// <summary>
    /// LC_ALL, LC_MESSAGES and LANGUAGE would outrank LANG, so they are cleared along with it being
    /// set; otherwise the tester's own settings would choose the language.
    /// </summary>
    Process StartProgram(string? display, string arguments, string soundDriver = "dummy", string? data = null, string locale = "en_US.UTF-8") =>
        Process.Start(new ProcessStartInfo("dotnet", $"\"{typeof(GameWindow).Assembly.Location}\" --data \"{data ?? Folder}\" {arguments}")
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null, ["STARSPIRE_SURFACE"] = null, ["SDL_AUDIO_DRIVER"] = soundDriver,
                ["LANG"] = locale, ["LC_ALL"] = null, ["LC_MESSAGES"] = null, ["LANGUAGE"] = null,
            },
        })!;

    sealed class PauseWatcher : Behaviour
    {
        public bool IsPaused { get; private set; }

        protected override void OnPause(bool paused) => IsPaused = paused;
    }

    sealed class OnLinuxAttribute : TheoryAttribute
    {
        /// <summary>
        /// A null Skip lets the theory run; any other text skips it and is shown as the reason.
        /// </summary>
        public OnLinuxAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs Xvfb.";
    }
}
