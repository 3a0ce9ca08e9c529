/*
 * Plays a drive script against a running game, one line at a time. Each line is turned into an
 * action that finishes before the next line is read, and frames pass only inside those actions.
 * Whatever has to wait goes through Until, which asks a complaint function for a reason or null
 * and steps the game until it gets null or the limit passes. Await adds the search for an object,
 * and Reach adds the demand that a press at its centre gets through.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using static Starspire.Drive.ScriptLine;

namespace Starspire.Drive;

/// <summary>Plays the commands that docs/drive.md lists.</summary>
public sealed class ScriptPlayer(DrivenGame game, TextWriter output)
{
    const float UsualLimit = 30;
    const float CalmSeconds = 2;
    const float SecondsBetweenBacks = 0.5f;

    static readonly JsonSerializerOptions plainJson = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Hand hand = new(game);

    /// <exception cref="DriveException">With the line that failed, the reason, and the visible objects.</exception>
    public void Play(string script)
    {
        foreach (var line in Read(script))
        {
            try
            {
                // Inside the try, so that an unknown command is reported with its line too. Lines
                // are looked up as they are reached: a mistake in the last one shows only after
                // the others have played.
                Meaning(line)();
            }
            catch (Exception fault) when (fault is DriveException or IOException or UnauthorizedAccessException or JsonException)
            {
                throw new DriveException($"line {line.Number}: {line.Text}\n{fault.Message}\n\nVisible:\n{Visible()}");
            }
        }
    }

    static void Check(string? complaint)
    {
        if (complaint != null)
            throw new DriveException(complaint);
    }

    static void Write(string file, byte[] bytes)
    {
        // The full path comes first because a bare "a.png" has an empty directory name, which
        // CreateDirectory refuses.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, bytes);
    }

    static string Json(JsonNode? node) => node?.ToJsonString(plainJson) ?? "null";

    /// <summary>Reads "gold", or deeper, "heroes.0.level".</summary>
    static bool TryGetSaved(string key, out JsonNode? value)
    {
        value = DrivenGame.StoredSave;
        foreach (var step in key.Split('.'))
        {
            // For "heroes.0.level" this takes the member, then item 0, then its member. An index
            // out of range falls through to the object test, fails it and gives false. A member
            // that holds null is found, with a null value.
            if (value is JsonArray items && int.TryParse(step, out var index) && index >= 0 && index < items.Count)
                value = items[index];
            else if (value is not JsonObject members || !members.TryGetPropertyValue(step, out value))
                return false;
        }
        return true;
    }

    /// <summary>
    /// A popup without a single widget below it does not count, so Dismiss passes over it.
    /// </summary>
    static bool IsDialog(SceneObject node) =>
        (node.AnswersTo("NoticePopup") || node.Name.StartsWith("Popup_")) && Sight.Below(node).Any(part => part.Get<Widget>() != null);

    /// <summary>
    /// Matches on the command and its number of arguments. Key names must be all letters because
    /// Enum.TryParse also accepts numbers and comma lists; "key 3" therefore ends in the last arm.
    /// </summary>
    Action Meaning(ScriptLine line) => (line.Command, line.Arguments) switch
    {
        ("wait", [var seconds]) => () => Wait(Figure(seconds)),
        ("until", [var path]) => () => Await(path),
        ("until", [var path, var limit]) => () => Await(path, limit: Figure(limit)),
        ("gone", [var path]) => () => Until(() => Presence(path)),
        ("gone", [var path, var limit]) => () => Until(() => Presence(path), Figure(limit)),
        ("absent", [var path]) => () => Absent(path),
        ("tap", [var path]) => () => hand.Tap(Reach(path)),
        ("drag", [var path, var x, var y]) => () => hand.Drag(Reach(path), new(Figure(x), Figure(y))),
        ("wheel", [var path, var notches]) => () => hand.Wheel(Reach(path), Figure(notches)),
        ("type", [var text]) => () => Type(text),
        ("key", [var name]) when name.All(char.IsLetter) && Enum.TryParse<Key>(name, ignoreCase: true, out var key) => () => Press(key),
        ("dismiss", []) => Dismiss,
        ("see", [var path]) => () => See(path, ""),
        ("see", [var path, var text]) => () => See(path, text),
        ("print", [var path]) => () => Print(path),
        ("state", [var key]) => () => output.WriteLine(TryGetSaved(key, out var value) ? Json(value) : throw new DriveException($"the stored save has no {key}")),
        ("expect", [var key, var json]) => () => Expect(key, JsonNode.Parse(json)),
        ("opened", [var text]) => () => Opened(text),
        ("tree", []) => () => output.Write(Visible()),
        ("network", [("on" or "off") and var state]) => () => game.Device.IsNetworkReachable = state == "on",
        ("minimize", []) => () => Minimize(true),
        ("restore", []) => () => Minimize(false),
        ("save", []) => Save,
        ("restart", []) => () => game.Restart(),
        ("restart", [var time]) => () => game.Restart(DriveOptions.ParseTime(time) ?? throw new DriveException($"'{time}' is not a time")),
        ("shot", [var file]) => () => Write(file, Screenshot.Png()),
        ("audit", []) => () => Check(string.Join('\n', Audit.Findings()) is { Length: > 0 } findings ? findings : null),
        ("picture", [var name, var file]) => () => Write(file, Picture.Find(name) is { IsBroken: false } picture ? picture.ToPng() : throw new DriveException("there is no such picture")),
        ("sound", [var name, var file]) => () => Write(file, Synthesizer.Wav(name) ?? throw new DriveException("there is no such sound")),
        _ => throw new DriveException("there is no such command, or it takes other arguments"),
    };

    string Visible() => game.HasQuit ? "" : Sight.Describe();

    /// <summary>
    /// Once the game has quit nothing is found: "gone" is then content, while "until" goes on
    /// complaining up to its limit.
    /// </summary>
    SceneObject? Find(string path) => game.HasQuit ? null : Sight.Find(path);

    string? Presence(string path) => Find(path) == null ? null : "it is visible";

    // A popup still being set up has not shown its contents yet, and while the game takes no input, as through a fade or
    // a wait for the backend, what a tap asked for has not come yet: nothing can be absent so early.
    void Absent(string path)
    {
        Until(() => !Input.IsEnabled || LoadingUI.isActive ? "the game takes no input yet"
            : Sight.Below(Stage.Root).Select(node => node.Get<PopupBase>()).FirstOrDefault(popup => popup is { isSettled: false }) is { } popup
                ? $"{popup.Object.Name} is not set up" : null);
        // Asked once, after things have settled, whereas "gone" gives the object time to leave.
        Check(Presence(path));
    }

    void Wait(float seconds)
    {
        // Half a frame is taken off so that rounding in the clock cannot add a frame. A wait of
        // three frames aims at 2.5 and stops after the third step.
        for (var end = game.Seconds + seconds - DrivenGame.FrameSeconds / 2; game.Seconds < end;)
            game.Step();
    }

    /// <summary>Runs frames until there is no complaint.</summary>
    void Until(Func<string?> complaint, float limit = UsualLimit)
    {
        // The complaint is asked before the first step, so a condition that already holds costs no
        // frame. It runs once a frame and may act as well as look, as in Reach and Dismiss.
        for (var end = game.Seconds + limit; complaint() is { } reason; game.Step())
            Check(game.Seconds < end ? null : $"after {limit} seconds, {reason}");
    }

    SceneObject Await(string path, Func<SceneObject, string?>? complaint = null, float limit = UsualLimit)
    {
        SceneObject? found = null;
        // Searched anew each frame, so an object that was replaced meanwhile is not held on to.
        Until(() => (found = Find(path)) != null ? complaint?.Invoke(found) : game.HasQuit ? "the game has quit" : "it is not visible", limit);
        return found!;
    }

    /// <summary>
    /// Scrolls while it waits, then reads the centre with no frame in between, so that the point
    /// still fits a moving target.
    /// </summary>
    Vector2 Reach(string path) => Sight.CentreOf(Await(path, target =>
    {
        Hand.ScrollTowards(target);
        return Hand.Obstacle(target);
    }));

    void Type(string text)
    {
        Until(() => Input.Focus == null ? "no field has the keyboard" : null);
        Input.Type(text);
        game.Step();
    }

    void Press(Key key)
    {
        Input.PressKey(key);
        game.Step();
    }

    // As the game saves after a change; a line after it sees the file on the disk and the cloud's answer in.
    void Save()
    {
        Check(VantorDefines.HaveManager() ? null : "no scene is there to save from");
        UserData.Instance.Save("Drive");
        Preferences.Flush();
        Until(() => Mailbox.IsEmpty ? null : "the cloud has not answered");
    }

    void Minimize(bool minimized)
    {
        game.IsMinimized = minimized;
        game.Step();
    }

    void Dismiss()
    {
        // Both start at the present, so the first back press comes at once and later ones half a
        // second apart. If the last popup is seen at 1.2 seconds, the command ends at about 3.2;
        // another popup in between starts the calm again.
        var (lastOpen, nextBack) = (game.Seconds, game.Seconds);
        Until(() =>
        {
            if (game.HasQuit || Sight.Below(Stage.Root).LastOrDefault(IsDialog) is not { } dialog)
                return game.Seconds - lastOpen < CalmSeconds ? "popups keep opening" : null;
            lastOpen = game.Seconds;
            if (game.Seconds >= nextBack)
            {
                Input.PressKey(Key.Back);
                nextBack = game.Seconds + SecondsBetweenBacks;
            }
            return $"{dialog} is still open";
        });
    }

    void See(string path, string text) => Await(path, node =>
    {
        var shown = Sight.LabelsOf(node).Select(label => Sight.OneLine(label.PlainText)).ToList();
        // One label must match in full, not in part. A \n written in the script is compared as a
        // space, since the labels are put on one line.
        return shown.Contains(text.Replace("\\n", " ")) ? null : shown.Count == 0 ? "it has no label" : $"it reads \"{string.Join("\", \"", shown)}\"";
    });

    void Print(string path)
    {
        var node = Await(path, found => Sight.LabelsOf(found).Any() ? null : "it has no label");
        output.WriteLine(Sight.OneLine(Sight.LabelsOf(node).First().PlainText));
    }

    /// <summary>
    /// Asks again each frame, so a save that is still to come can satisfy it. A wanted null matches
    /// a stored null but not a missing key.
    /// </summary>
    void Expect(string key, JsonNode? wanted) =>
        Until(() => !TryGetSaved(key, out var value) ? $"the stored save has no {key}" : JsonNode.DeepEquals(value, wanted) ? null : $"it is {Json(value)}");

    /// <summary>
    /// Searches the whole list of requests for a part of the text, so one made before this line
    /// counts too.
    /// </summary>
    void Opened(string text) =>
        Until(() => game.Device.Requests.Any(request => request.Contains(text)) ? null : $"the requests are: {string.Join(", ", game.Device.Requests.DefaultIfEmpty("none"))}");
}
