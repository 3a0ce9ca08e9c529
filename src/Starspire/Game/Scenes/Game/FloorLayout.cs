/*
 * Lays out a tower floor and hands its parts to FloorUI. Both sides come from BattleLayout.Team
 * and stand mirrored about the middle, while the counters, buttons and bottom strip are anchored
 * to the screen's edges. The pay comes from a pool that calls Reward to make its items, placed by
 * the same constants as the monsters' side so that the two move together.
 */
namespace Starspire;

/// <summary>One floor of the tower: its room, the two sides, the run's counters, the gear worn, the bless gauge and the buttons.</summary>
public static class FloorLayout
{
    /// <summary>
    /// Distance of each side from the middle: the heroes stand at -330, the monsters and their pay
    /// at 330.
    /// </summary>
    public const float SideX = 330;
    const float SideY = 25;
    /// <summary>
    /// Measured from the floor's middle, not the side's. Team places its bar within a group already
    /// raised by SideY, so SideY is taken off again: -212 - 25 = -237 inside the side, which is
    /// -212 on the floor.
    /// </summary>
    const float BarY = -212;
    const float StripHeight = 86;
    const float GearSize = 62;

    // The pay rises this far (its clip's travel) and stops this far under where the monsters' damage numbers start, so
    // that the killing blow's number, rising on above it, never lies on it.
    const float RewardRise = 120;
    /// <summary>
    /// With these numbers the pay starts at 25 + 40 - 120 - 56 = -111 and rises to 9, which is 56
    /// under the damage numbers' start at 65.
    /// </summary>
    const float RewardClearance = 56;

    public static FloorUI Floor()
    {
        // One slot for each equipment kind, in the order of Enum.GetValues, so a new kind adds a
        // slot and lengthens the row.
        var gear = Kit.Many(Enum.GetValues<EquipmentsTable.KIND>().Length, _ => Widgets.Equip(GearSize));
        // The bless bar's place is its left edge plus half its width: -132 + 220 = 88 centres a
        // bar 440 wide that starts at -132, so a new width needs a new half. The auto-stop button
        // starts hidden and goes to FloorUI as btn_auto_enter.
        return Kit.Group(
                Kit.Backdrop(null).Out(out var room),
                Kit.Group(BattleLayout.Team(BarY - SideY, hero: true).Out(out var heroes)).At(-SideX, SideY),
                Kit.Group(BattleLayout.Team(BarY - SideY, hero: false).Out(out var monsters)).At(SideX, SideY),
                Kit.Group().At(SideX, SideY + BattleLayout.DamageY - RewardRise - RewardClearance).With(Kit.Pool("reward", Reward)).Out(out var rewards),
                Kit.Part("banner", 290, 110).Anchored(Side.Top, 0, -52).Add(
                    Kit.Value(240, TextStyle.Quiet).At(0, 28).Out(out var title),
                    Kit.Value(240, TextStyle.Huge with { Size = 46 }).At(0, -8).Out(out var floor)),
                Kit.Pill("icon_gold", 210, Kit.LongNumber(140, TextStyle.Body with { Size = 20 }, NumberLongUI.Align.RIGHT).Out(out var gold))
                    .Anchored(Side.TopLeft, 125, -38),
                Kit.Pill("icon_key", 120, Kit.Number(60, TextStyle.Body with { Size = 20 }, NumberUI.Align.RIGHT).Out(out var keys))
                    .Anchored(Side.TopLeft, 305, -38),
                BattleLayout.Speed().Anchored(Side.TopRight, -160, -42).Out(out var speed),
                Kit.IconButton("icon_pause", Tone.Other, 64).Anchored(Side.TopRight, -48, -42).Out(out var pause),
                Kit.Button("Tower_AutoStop", Tone.Danger, 250, 56, "icon_auto").Anchored(Side.TopRight, -135, -112).Hidden().Out(out var autoStop),
                Kit.BottomStrip(StripHeight),
                Kit.Across(GearSize + 10, gear).Set(row => row.Get<Grid>()!.Pivot = Side.Left).Anchored(Side.BottomLeft, 30 + GearSize / 2, StripHeight / 2 - 4),
                Kit.Group(
                        Kit.Icon("icon_bless", 40).At(-300, 0),
                        Kit.Text("Tower_Blessing", 120, TextStyle.Body with { Color = Palette.Cyan }).Pivoted(Side.Left).At(-274, 0),
                        Kit.Bar(440, 32, BarTone.Cyan).At(-132 + 220, 0).Out(out var bless))
                    .Anchored(Side.BottomRight, -330, StripHeight / 2 - 4))
            .With(new FloorUI
            {
                sp_bg = room,
                hero_team = heroes,
                monster_team = monsters,
                pool_reward = rewards,
                lb_title = title,
                lb_floor = floor,
                n_gold = gold,
                n_key = keys,
                speed_button = speed,
                btn_pause = pause,
                btn_auto_enter = autoStop,
                equipment_list = gear,
                slider_bless = bless,
            });
    }

    /// <summary>A floor's pay rising over where the monsters stood.</summary>
    static TowerRewardItem Reward()
    {
        var style = TextStyle.Huge with { Size = 44 };
        var rise = Clip.Load("Animations/TowerReward");
        // Coins and key are separate groups, each with its own amount, so that either can be shown
        // without the other.
        var item = Kit.Group(
            Kit.Group(Kit.Icon("icon_gold", 56).At(-70, 0), Kit.Value(220, style).Pivoted(Side.Left).At(-36, 0).Out(out var gold)).Out(out var coins),
            Kit.Group(Kit.Glow(150, Palette.Gold).Faded(0.7f), Kit.Icon("icon_key", 70).At(-40, 0), Kit.Value(120, style).Pivoted(Side.Left).At(0, 0).Out(out var keys)).Out(out var key));
        // Two players share one clip, one for gold and one for the key, and both sit on the item
        // itself rather than on the coins or the key. With PlayOnEnable off, taking an item from
        // the pool doesn't start them; they wait to be played.
        var goldClip = item.With(new ClipPlayer { Clip = rise, PlayOnEnable = false });
        var keyClip = item.With(new ClipPlayer { Clip = rise, PlayOnEnable = false });
        // Attached last, since it needs both the labels and the players made above.
        return item.With(new TowerRewardItem { go_gold = coins, go_key = key, lb_gold_reward = gold, lb_key_reward = keys, anim_gold = goldClip, anim_key = keyClip });
    }
}
