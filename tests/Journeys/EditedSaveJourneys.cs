/*
 * Damages a good save in one way at a time and checks what the game stores after loading it. Each
 * entry of `Edits` holds the change to the save's JSON, whether the player must be told of a loss,
 * and a check of the result. Two theories run the entries by name, once as the local save and once
 * as a newer cloud copy over a good local one. Both end in `AssertKept`, which checks what no edit
 * may cost and then the entry's own expectations. The last test counts how often a climb saves
 * with an overlong mission list.
 */
using System.Text.Json.Nodes;
using Starspire.Drive;

namespace Starspire.Tests;

/// <summary>
/// Saves edited by hand, or written by another version, as the local save and as the newer cloud copy: each ends at the
/// hub with every good thing kept, what the tables don't know gone (and the player told, once), and the rest in range.
/// </summary>
public sealed class EditedSaveJourneys : Journey
{
    /// <summary>
    /// Static fields are set in the order they are written, and the fields below read this one, so
    /// it has to stay first.
    /// </summary>
    static readonly SaveData Good = Veteran();

    static readonly int[] GoodHeroes = [.. Good.unit_inventory.Select(unit => unit.unique_no)];
    static readonly int[] GoodItems = [.. Good.equip_inventory.Select(item => item.unique_no)];
    /// <summary>
    /// The hero in the first tower seat. Edits reuse its number where they need one that exists.
    /// </summary>
    static readonly int Seated = Good.team_tower[0];
    static readonly int OfAnotherKind = SlotOfAnotherKind();

    /// <summary>
    /// Three cards and three missions are added so that the edits have good entries to damage. Each
    /// mission starts at count 1 with its table row's `Value1` as target.
    /// </summary>
    static SaveData Veteran()
    {
        var save = SampleSaves.Middle();
        save.card_list = [.. CSVData.CardList.Take(3).Select(card => card.Index)];
        save.mission_list = [.. new[] { 1, 2, 3 }.Select(level => CSVData.MissionList.First(row => row.Level == level)).Select(row => new Mission(row.Index, 1, row.Value1))];
        save.mssion_remain_time = 40_000;
        return save;
    }

    /// <summary>
    /// `Told` is true where something is dropped that the player could miss, and false where values
    /// are only brought into range, renumbered or freed of repeats.
    /// </summary>
    sealed record Edit(Action<JsonObject> Change, bool Told, Action<SaveData> Check);

    static readonly Dictionary<string, Edit> Edits = new()
    {
        ["heroes of kinds the tables don't know"] = new(save =>
        {
            // None of the indexes 9999, 0, -5 and 25 has a hero, so the four additions must go and
            // the good heroes keep their order.
            Append(save, "unit_inventory", Hero(9999, 901), Hero(0, 902), Hero(-5, 903), Hero(25, 904));
            // Seats a hero that is about to be dropped: its seat must become -1 while the others
            // stay as they were.
            save["team_tower"]![1] = 901;
        }, Told: true, stored =>
        {
            Assert.Equal(GoodHeroes, stored.unit_inventory.Select(unit => unit.unique_no));
            Assert.Equal([Seated, -1, .. Good.team_tower[2..]], stored.team_tower);
        }),
        ["stars the tables don't know"] = new(save =>
        {
            // The hero kind is a known one here, so the star alone decides that these go.
            Append(save, "unit_inventory", Hero(1, 901, star: 0), Hero(1, 902, star: -1), Hero(1, 903, star: 8), Hero(1, 904, star: 99));
            // Index 9 is the last of the ten raid seats.
            save["team_raid"]![9] = 903;
        }, Told: true, stored =>
        {
            Assert.Equal(GoodHeroes, stored.unit_inventory.Select(unit => unit.unique_no));
            Assert.Equal(-1, stored.team_raid[9]);
        }),
        ["levels beyond their star's"] = new(save =>
        {
            // 9999 comes down to the top level of that hero's star, and -3 on the next line comes
            // up to 1. The heroes stay, so nobody is told.
            save["unit_inventory"]![0]!["level"] = 9999;
            save["unit_inventory"]![1]!["level"] = -3;
        }, Told: false, stored =>
        {
            Assert.Equal(HeroStatTable.Find(Good.unit_inventory[0].star)!.LV_MAX, stored.unit_inventory[0].level);
            Assert.Equal(1, stored.unit_inventory[1].level);
        }),
        ["gear and jewels the tables don't know"] = new(save =>
        {
            Append(save, "equip_inventory", Item(9999, 901), Item(-1, 902));
            Append(save, "jewel_inventory", Item(1, 903), Item(2, 904));
            save["equip_list"]![0] = 901;
            // Both jewels are unknown and go, which must empty both jewel seats as well.
            save["jewel_list"] = new JsonArray(903, 904);
            save["equip_inventory"]![0]!["level"] = 999_999;
            save["equip_inventory"]![1]!["level"] = -1;
        }, Told: true, stored =>
        {
            Assert.Equal(GoodItems, stored.equip_inventory.Select(item => item.unique_no));
            // Gear levels start at 0, unlike hero levels, and end at the highest level in the
            // table.
            Assert.Equal((CSVData.EquipmentsLevelList.Max(row => row.Level), 0), (stored.equip_inventory[0].level, stored.equip_inventory[1].level));
            Assert.Empty(stored.jewel_inventory);
            Assert.Equal([-1, -1], stored.jewel_list);
            Assert.Equal(-1, stored.equip_list[0]);
        }),
        ["a boss beyond the last"] = new(save => save["raid_index"] = 9999, Told: false,
            stored => Assert.Equal(CSVData.RaidList[^1].Index, stored.raid_index)),
        ["cards the tables don't know"] = new(save => Append(save, "card_list", 9999, -1, 0, Good.card_list[0]), Told: true,
            stored => Assert.Equal(Good.card_list, stored.card_list)),
        ["huge lists"] = new(save =>
        {
            // Emptied first, so that the list holds nothing but one hero 100,000 times. The first
            // seat keeps it, the repeats turn to -1 and the list is cut to ten.
            save["team_raid"] = new JsonArray();
            Append(save, "team_raid", [.. Enumerable.Repeat<JsonNode?>(Seated, 100_000)]);
            // These lists keep their good entries in front of the padding, so cutting them to
            // length must give back the good lists.
            foreach (var list in new[] { "team_tower", "team_pvp", "equip_list", "jewel_list" })
                Append(save, list, [.. Enumerable.Repeat<JsonNode?>(-1, 100_000)]);
            // Repeats of a card already owned cost the player nothing, hence no notice.
            Append(save, "card_list", [.. Enumerable.Repeat<JsonNode?>(Good.card_list[0], 100_000)]);
        }, Told: false, stored =>
        {
            // The fixed seat counts, in the order tower, raid, arena, gear and jewels.
            Assert.Equal([4, 10, 4, 7, 2], new[] { stored.team_tower, stored.team_raid, stored.team_pvp, stored.equip_list, stored.jewel_list }.Select(list => list.Count));
            Assert.Equal([Seated, .. Enumerable.Repeat(-1, 9)], stored.team_raid);
            Assert.Equal(Good.team_tower, stored.team_tower);
            Assert.Equal(Good.card_list, stored.card_list);
        }),
        ["a long mission list"] = new(save => Append(save, "mission_list", [.. Enumerable.Repeat(save["mission_list"]![0], 20_000)]), Told: true,
            stored => Assert.Equal(Missions(Good), Missions(stored))),
        ["missions the tables don't know, and counts beyond their targets"] = new(save =>
        {
            Append(save, "mission_list", JsonNode.Parse("""{"index":9999,"count":0,"value":5,"is_reward":false}"""));
            // With this and the two lines below, a count over the target falls to the target, a
            // count of -5 rises to 0, and a target of -5 is taken again from the mission's table
            // row.
            save["mission_list"]![0]!["count"] = 1_000_000;
            save["mission_list"]![1]!["count"] = -5;
            save["mission_list"]![2]!["value"] = -5;
        }, Told: true, stored =>
        {
            var rows = stored.mission_list.Select(mission => MissionTable.Find(mission.index)!).ToList();
            Assert.Equal(Good.mission_list.Select(mission => mission.index), stored.mission_list.Select(mission => mission.index));
            // The third mission keeps its count of 1, since only its target was damaged.
            Assert.Equal([Good.mission_list[0].value, 0, 1], stored.mission_list.Select(mission => mission.count));
            Assert.Equal(rows[2].Value1, stored.mission_list[2].value);
        }),
        ["numbers that name two things"] = new(save =>
        {
            // A second hero under a number already in use. It must be kept under a new number,
            // which gives one more distinct number than before, and the seat must still name the
            // first hero.
            Append(save, "unit_inventory", Hero(1, Seated));
            Append(save, "equip_inventory", Item(Good.equip_inventory[0].index, GoodItems[0]));
        }, Told: false, stored =>
        {
            Assert.Equal(GoodHeroes.Length + 1, stored.unit_inventory.Select(unit => unit.unique_no).Distinct().Count());
            Assert.Equal(GoodItems.Length + 1, stored.equip_inventory.Select(item => item.unique_no).Distinct().Count());
            Assert.Equal(Good.team_tower, stored.team_tower);
        }),
        ["seats naming nothing, or one thing twice, or the wrong thing"] = new(save =>
        {
            // 99,999 names nothing, so the fourth seat empties and the first three stay.
            save["team_tower"]![3] = 99_999;
            // One hero in four seats keeps the first of them only.
            save["team_pvp"] = new JsonArray(Seated, Seated, Seated, Seated);
            // A hero's number in a gear slot, and on the next line a real item in a slot of
            // another kind: both slots must empty.
            save["equip_list"]![0] = Seated;
            save["equip_list"]![1] = OfAnotherKind;
        }, Told: false, stored =>
        {
            Assert.Equal([.. Good.team_tower[..3], -1], stored.team_tower);
            Assert.Equal([Seated, -1, -1, -1], stored.team_pvp);
            Assert.Equal([-1, -1], stored.equip_list[..2]);
        }),
    };

    /// <summary>
    /// The theories take names and look the edit up, since a test case made of delegates could not
    /// be written out as data.
    /// </summary>
    public static TheoryData<string> Names() => [.. Edits.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void As_the_local_save(string name)
    {
        var edit = Edits[name];
        Start(Edited(edit));
        // The wait after the hub appears gives the notice time to show before `Told` looks for it.
        Play("until Menu_Main 60\nwait 3");
        Assert.Equal(edit.Told, Told);
        AssertKept(edit);

        // The first start must have stored the repaired save, or the second would find the same
        // losses and tell of them again.
        Play("dismiss\nrestart\nuntil Menu_Main 60\nwait 3");
        Assert.False(Told, "The player was told again.");
        AssertKept(edit);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void As_the_cloud_copy(string name)
    {
        var edit = Edits[name];
        // Ten versions ahead makes the cloud copy the newer one. The local save is good, so a
        // notice or a repair can only come from the cloud copy.
        var cloud = new AbsurdDocumentJourneys.Garbling(Edited(edit, save_version: Good.save_version + 10));
        Start(Good.ToJson(), prepare: () => Outside.Backend = cloud.Over(Outside.Backend));
        Play("until Menu_Main 60\nwait 3");
        Assert.Equal(edit.Told, Told);
        AssertKept(edit);
    }

    [Fact]
    public void A_climb_left_with_a_long_mission_list_saves_a_few_times()
    {
        var save = JsonNode.Parse(Good.ToJson())!.AsObject();
        // 2,000 copies of one mission: if leaving the climb saved once for each entry, the version
        // would jump by thousands.
        Append(save, "mission_list", [.. Enumerable.Repeat(save["mission_list"]![0], 2_000)]);
        Start(save.ToJsonString());
        Play("until Menu_Main 60\ndismiss\ntap btn_spire\ntap Menu_Tower/btn_enter\nuntil SceneGame/Menu_Main\nwait 4");
        // `save_version` serves as the counter of saves, so it is read just before the climb is
        // left.
        var before = (int)Saved["save_version"]!;
        Play("tap btn_pause\ntap Popup_Pause/btn_exit\nuntil SceneLobby/Menu_Tower");
        // At least one save must happen, and no more than ten.
        Assert.InRange((int)Saved["save_version"]! - before, 1, 10);
        Assert.Equal(3, Saved["mission_list"]!.AsArray().Count);
    }

    /// <summary>
    /// Compares the notice's message too, so that another notice on the screen does not count.
    /// </summary>
    static bool Told => NoticePopup.IsActive && NoticePopup.Instance!.msg == Localization.Get("Base_Save_Dropped");

    static void AssertKept(Edit edit)
    {
        // Parsed again from the stored JSON, so the checks see what the next start would load
        // rather than the game's live objects.
        var stored = SaveData.TryParse(Saved.ToJsonString())!;
        Assert.Equal((Good.gold, Good.gem, Good.best_floor), (stored.gold, stored.gem, stored.best_floor));
        // The stored set is the superset here: entries may have been added, but no good hero may
        // be missing.
        Assert.Subset(stored.unit_inventory.Select(unit => unit.unique_no).ToHashSet(), GoodHeroes.ToHashSet());
        Assert.Subset(stored.equip_inventory.Select(item => item.unique_no).ToHashSet(), GoodItems.ToHashSet());
        edit.Check(stored);
    }

    /// <summary>
    /// Parses a fresh copy for each call, so a change never reaches `Good` or another case. A null
    /// version keeps the good save's own.
    /// </summary>
    static string Edited(Edit edit, int? save_version = null)
    {
        var save = JsonNode.Parse(Good.ToJson())!.AsObject();
        edit.Change(save);
        if (save_version != null)
            save["save_version"] = save_version;
        return save.ToJsonString();
    }

    /// <summary>
    /// Tuples compare by value, so two mission lists can be compared entry by entry.
    /// </summary>
    static IEnumerable<(int, int, int)> Missions(SaveData save) => save.mission_list.Select(mission => (mission.index, mission.count, mission.value));

    /// <summary>
    /// Level 1 and star 1 are the harmless defaults, leaving the index, the number or the star as
    /// what an edit gets wrong.
    /// </summary>
    static JsonNode Hero(int index, int unique_no, int star = 1) => new JsonObject { ["index"] = index, ["unique_no"] = unique_no, ["level"] = 1, ["star"] = star };

    static JsonNode Item(int index, int unique_no) => new JsonObject { ["index"] = index, ["unique_no"] = unique_no, ["level"] = 0 };

    // An item of the good save that does not belong in the second slot.
    static int SlotOfAnotherKind() =>
        Good.equip_inventory.First(item => EquipmentsTable.Find(item.index)!.GetKind() != (EquipmentsTable.KIND)1).unique_no;

    static void Append(JsonObject save, string list, params JsonNode?[] entries)
    {
        var array = save[list]!.AsArray();
        // A JSON node can have only one parent, so adding the same node twice would throw; each
        // entry is cloned. The list must already be in the save.
        foreach (var entry in entries)
            array.Add(entry?.DeepClone());
    }
}
