namespace Starspire.Drive;

/// <summary>
/// A careless player: taps, mostly on buttons it can see so that it gets about, drags, types, presses back, leaves the
/// game in the background and loses the network. Often its hand is already moving when a popup, a notice or a scene
/// appears, and lands in its very first frame. It leaves a screen open across the end of a countdown it shows, or of the
/// day or the week. After every move it checks what must always hold.
/// </summary>
public sealed class RandomPlayer(DrivenGame game, int seed)
{
    /// <summary>Longer than any fade, load or effect keeps the player's hands off.</summary>
    public const float LockedLimit = 30;

    /// <summary>How often the hand lands in the first frame of what has just appeared.</summary>
    const double FirstFrameShare = 0.5;

    /// <summary>How often a screen with a countdown is left open across its end.</summary>
    const double ShownCountdownShare = 0.1;

    /// <summary>How long a screen may go on showing a decision that its countdown has ended.</summary>
    const double StaleLimit = 1;

    const double Day = 86400;

    static readonly string[] texts = ["Aster", "", " ", "x", "Briar Rose the Third of Nine", "<b>bold</b>", "名前", "1234567890", "\t\n", "🙂"];

    readonly Random random = new(seed);
    readonly Hand hand = new(game);
    readonly Queue<string> lastMoves = [];
    double? lockedSince;
    (SceneObject? Scene, bool Notice, SceneObject? Popup) shown;
    bool hasAppeared;
    SceneObject? popupsOf, popups;
    double stalled;
    (string? What, double Since) stale;

    /// <summary>The scenes, menus and popups seen, by name.</summary>
    public SortedSet<string> Reached { get; } = [];

    public int Restarts { get; private set; }

    /// <summary>Frames played, over every start.</summary>
    public long Frames => (long)Math.Round((game.Seconds - stalled) / DrivenGame.FrameSeconds);

    /// <summary>Plays until that many frames have passed.</summary>
    /// <exception cref="DriveException">The game threw, or something that must hold did not.</exception>
    public void Play(long frames)
    {
        // The game's own frame count starts again with every start; a machine asleep plays none.
        for (var end = game.Seconds - stalled + frames * DrivenGame.FrameSeconds; game.Seconds - stalled < end;)
        {
            if (game.HasQuit)
            {
                // A back key in the hub, or another device's login, closes the game; the player opens it again.
                Restarts++;
                game.Restart();
                lockedSince = null;
            }
            try
            {
                Move();
                Look();
                if (!game.HasQuit)
                    Check();
            }
            catch (DriveException fault)
            {
                // The last moves go with a fault, to be played again as a journey.
                throw new DriveException($"{fault.Message}\n\nLast moves:\n{string.Join('\n', lastMoves)}");
            }
        }
    }

    void Move()
    {
        if (hasAppeared)
        {
            hasAppeared = false;
            if (random.NextDouble() < FirstFrameShare)
            {
                InTheFirstFrame();
                return;
            }
        }
        // Often the one that the screen in front counts down.
        if (random.NextDouble() < ShownCountdownShare && Countdowns(shownOnly: true) is { Count: > 0 } shown)
        {
            LeaveOpenAcross(shown[random.Next(shown.Count)]);
            return;
        }
        var roll = random.NextDouble();
        if (roll < 0.6 && Reachable().ToList() is { Count: > 0 } buttons)
        {
            var button = buttons[random.Next(buttons.Count)];
            Tell($"tap {button.Name}");
            hand.Tap(Sight.CentreOf(button));
        }
        else if (roll < 0.7)
        {
            var point = Anywhere();
            Tell($"tap at {point}");
            hand.Tap(point);
        }
        else if (roll < 0.77)
        {
            var (from, by) = (Anywhere(), new Vector2(random.Next(-600, 601), random.Next(-400, 401)));
            Tell($"drag from {from} by {by}");
            hand.Drag(from, by);
        }
        else if (roll < 0.81)
        {
            var text = texts[random.Next(texts.Length)];
            Tell($"type {text}");
            Type(text);
        }
        else if (roll < 0.87)
        {
            Tell("key Back");
            Press(Key.Back);
        }
        else if (roll < 0.89)
        {
            // Rubbing out a few letters, or all of a long name.
            var (key, times) = random.Next(3) == 0 ? (Key.Enter, 1) : (Key.Backspace, random.Next(1, 30));
            Tell($"key {key} {times} times");
            for (var i = 0; i < times; i++)
                Press(key);
        }
        else if (roll < 0.92)
        {
            Background(random.Next(1, 600));
        }
        else if (roll < 0.95)
        {
            game.Device.IsNetworkReachable = !game.Device.IsNetworkReachable;
            Tell($"network {(game.Device.IsNetworkReachable ? "on" : "off")}");
        }
        else if (roll < 0.955 && Countdowns(shownOnly: false) is { Count: > 0 } countdowns)
        {
            LeaveOpenAcross(countdowns[random.Next(countdowns.Count)]);
        }
        else
        {
            var frames = random.Next(10, 240);
            Tell($"wait {frames} frames");
            Wait(frames);
        }
    }

    // A back press, a tap or the start of a drag in the frame after something appeared. No popup may take it for an answer
    // before it has been set up: one whose content never showed, and that such a move closed, is a fault.
    void InTheFirstFrame()
    {
        var (scene, opening) = (Scenes.Current, Sight.Below(Stage.Root).Select(node => node.Get<PopupBase>()).OfType<PopupBase>().Where(popup => popup.root is { IsActiveSelf: false }).ToList());
        var roll = random.NextDouble();
        string kind;
        if (roll < 0.5)
        {
            kind = "back press";
            Tell("key Back, in the first frame");
            Input.PressKey(Key.Back);
            Step();
        }
        else if (roll < 0.8)
        {
            // On a button in sight, which what has just come up may already cover.
            var buttons = Sight.Below(Stage.Root).Where(node => node.Get<Button>() != null).ToList();
            var point = buttons.Count > 0 ? Sight.CentreOf(buttons[random.Next(buttons.Count)]) : Anywhere();
            kind = "tap";
            Tell($"tap at {point}, in the first frame");
            hand.Tap(point);
        }
        else
        {
            var (from, by) = (Anywhere(), new Vector2(random.Next(-300, 301), random.Next(-200, 201)));
            kind = "drag";
            Tell($"drag from {from} by {by}, in the first frame");
            Input.Press(Hand.Pixel(from));
            Input.Move(Hand.Pixel(from + by / 2));
            Step();
            Input.Move(Hand.Pixel(from + by));
            Input.Release(Hand.Pixel(from + by));
            Input.Leave();
            Step();
        }
        // A scene that went meanwhile took its popups with it.
        if (!game.HasQuit && Scenes.Current == scene && opening.FirstOrDefault(popup => !popup.isActive && popup.root is { IsActiveSelf: false }) is { } closed)
            throw Fault($"{closed.Object.Name} was closed by a {kind} in its first frame, before it was set up");
    }

    void Step()
    {
        game.Step();
        Look();
    }

    /// <summary>Notes whether a scene, a notice or a popup has come up since the last look.</summary>
    void Look()
    {
        var now = (Scenes.Current, NoticePopup.IsActive, NewestPopup());
        if (now == shown)
            return;
        // Only what comes up counts, not what goes.
        hasAppeared |= now.Item1 != shown.Scene || (now.Item2 && !shown.Notice) || (now.Item3 != null && now.Item3 != shown.Popup);
        shown = now;
    }

    // A popup is brought to the front of its parent as it opens. The parent is looked for once a scene, not every frame.
    SceneObject? NewestPopup()
    {
        if (popupsOf != Scenes.Current || popups == null)
            (popupsOf, popups) = (Scenes.Current, Scenes.Current?.Find<PopupBase>()?.Object.Parent);
        return popups?.Children.LastOrDefault(child => child.IsActiveSelf && child.Name.StartsWith("Popup_"));
    }

    void Tell(string move)
    {
        if (lastMoves.Count == 150)
            lastMoves.Dequeue();
        lastMoves.Enqueue($"{game.Seconds:0.00}s {move}");
    }

    DriveException Fault(string what) =>
        new($"{what}\n\nVisible:\n{Sight.Describe()}");


    void Check()
    {
        foreach (var name in Sight.Below(Stage.Root).Select(node => node.Name).Where(IsScreen))
            Reached.Add(name);

        if (HoldsInput())
            lockedSince = null;
        else if (lockedSince is not { } since)
            lockedSince = game.Seconds;
        else if (game.Seconds - since > LockedLimit)
            throw Fault($"for {LockedLimit} seconds no press has reached a button ({(Input.IsEnabled ? "a blocker is up" : "input is off")})");

        if (VantorDefines.HaveManager() && UserData.Instance is { } player && Broken(player) is { } broken)
            throw Fault(broken);

        var now = Stale();
        if (now == null || now != stale.What)
            stale = (now, game.Seconds);
        else if (game.Seconds - stale.Since > StaleLimit)
            throw Fault($"for {StaleLimit} second {now}");
    }

    /// <summary>What is wrong with the player's state; null when nothing is.</summary>
    public static string? Broken(PlayerRecord player)
    {
        var wallet = new (string Name, long Amount)[]
        {
            ("gold", player.gold), ("gem", player.gem), ("key", player.key), ("stone", player.stone), ("pvp_ticket", player.pvp_ticket), ("pvp_rune", player.pvp_rune),
        };
        if (wallet.FirstOrDefault(currency => currency.Amount < 0) is { Name: { } poor } found)
            return $"{poor} is {found.Amount}";

        var heroes = player.unit_inventory.Select(unit => unit.unique_no).ToHashSet();
        var items = player.equip_inventory.Select(item => item.unique_no).ToHashSet();
        var jewels = player.jewel_inventory.Select(jewel => jewel.unique_no).ToHashSet();
        var slots = new (string Name, List<int> Slots, HashSet<int> Owned)[]
        {
            ("team_tower", player.team_tower, heroes), ("team_raid", player.team_raid, heroes), ("team_pvp", player.team_pvp, heroes),
            ("equip_list", player.equip_list, items), ("jewel_list", player.jewel_list, jewels),
        };
        foreach (var (name, list, owned) in slots)
        {
            if (list.FirstOrDefault(number => number != PlayerRecord.EmptySlot && !owned.Contains(number), PlayerRecord.EmptySlot) is var stranger and not PlayerRecord.EmptySlot)
                return $"{name} names {stranger}, which is not owned";
        }
        return null;
    }

    static bool IsScreen(string name) => name.StartsWith("Menu_") || name.StartsWith("Popup_") || name.StartsWith("Scene") || name == "NoticePopup";

    // A fade, or an effect such as a run of eleven summons, gives the input back itself when it ends.
    static bool HoldsInput() => Vantor_ScreenFader.Instance?.is_play == true || VantorDefines.isEffect || Reachable().Any();

    // Buttons, and the fields that a person taps before typing.
    static IEnumerable<SceneObject> Reachable() =>
        Sight.Below(Stage.Root).Where(node => (node.Get<Button>() is { Interactable: true } || node.Get<TextInput>() != null) && Hand.Obstacle(node) == null);

    Vector2 Anywhere() => new(Sight.Screen.Min.X + random.NextSingle() * Sight.Screen.Size.X, Sight.Screen.Min.Y + random.NextSingle() * Sight.Screen.Size.Y);

    void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    void Press(Key key)
    {
        Input.PressKey(key);
        Step();
    }

    static List<(string? Screen, double Left)> Countdowns(bool shownOnly) =>
        Scenes.Current?.Name != nameof(Vantor_Scene.SceneName.SceneLobby) ? []
        : [.. Countdowns().Where(countdown => !shownOnly || countdown.Screen != null && Sight.Find(countdown.Screen) != null)];

    // The seconds to the end of each countdown the lobby shows, with the screen that shows it, and to the next day and week.
    static IEnumerable<(string? Screen, double Left)> Countdowns()
    {
        var now = Clock.UtcNow;
        var tomorrow = (now.Date.AddDays(1) - now).TotalSeconds;
        yield return (null, tomorrow);
        yield return ("Menu_PVP", tomorrow + (DayOfWeek.Monday - now.AddDays(1).DayOfWeek + 7) % 7 * Day);
        if (!VantorDefines.HaveManager() || UserData.Instance is not { } player)
            yield break;
        var timers = new (string Screen, double Left)[]
        {
            ("Popup_Video", player.video_time), ("Menu_Raid", player.raid_remain_time), ("Popup_Mission", player.mssion_remain_time),
            ("Popup_DailyBonus", LobbyConfig.DailyBonusWait + player.daily_get_time - player.total_time),
            ("Menu_PVP", player.pvp_ticket < LobbyConfig.pvp_ticket_max ? player.pvp_charge_time : 0),
        };
        foreach (var timer in timers.Where(timer => timer.Left > 0))
            yield return timer;
        // An offer holds through its last second.
        if (new PackageOffers().Update() is { } offer)
            yield return ($"Popup_{offer.ID}Package", PackageOffers.SecondsLeft(offer) + 1);
    }

    // Hands off, as if the machine had slept with the game on screen, and back a little before the end, to see it pass.
    void LeaveOpenAcross((string? Screen, double Left) countdown)
    {
        var lead = 0.2 + random.NextDouble() * 2;
        Tell($"leave {countdown.Screen ?? "the screen"} open for {countdown.Left:0.00}s, across its end");
        if (countdown.Left > lead)
        {
            var before = game.Seconds;
            game.Stall(countdown.Left - lead);
            var asleep = game.Seconds - before;
            // Nobody could press while the machine slept.
            (stalled, lockedSince, stale.Since) = (stalled + asleep, lockedSince + asleep, stale.Since + asleep);
            Look();
            hasAppeared = false;
        }
        Wait((int)((lead + random.NextDouble()) / DrivenGame.FrameSeconds));
    }

    /// <summary>What a screen goes on showing although its countdown has ended it; null when nothing.</summary>
    public static string? Stale()
    {
        if (!VantorDefines.HaveManager() || UserData.Instance is not { } player)
            return null;
        var offered = Sight.Find("Popup_VIPPackage") != null ? "VIP" : Sight.Find("Popup_VVIPPackage") != null ? "VVIP" : null;
        if (offered != null && new PackageOffers().Update()?.ID != offered)
            return $"the {offered} package is still offered after its end";
        if (!RaidProgress.IsWindowOpen && Sight.Find("Menu_Raid/lb_raid_hp")?.Get<Label>() is { Text: not "????? / ?????" } wounds)
            return $"the raid tab shows the wounds {wounds.Text} of a window that has closed";
        if (player.mssion_remain_time <= 0 && Sight.Find("Popup_Mission/mission_items") != null)
            return "the missions of a day that has ended are still shown";
        return null;
    }

    // Away from the game, the player sees nothing come up.
    void Background(int frames)
    {
        Tell($"minimize for {frames} frames");
        game.IsMinimized = true;
        Wait(frames);
        game.IsMinimized = false;
        hasAppeared = false;
        Step();
    }

    // A player who waits moves again as soon as something comes up.
    void Wait(int frames)
    {
        for (var i = 0; i < frames && !game.HasQuit && (game.IsMinimized || !hasAppeared); i++)
            Step();
    }
}
