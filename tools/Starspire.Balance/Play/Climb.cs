namespace Starspire.Balance;

/// <summary>
/// One tower run on the game's own rules: the run's state, the floors' monsters and pay, the team with its blessings,
/// gear and cards' shield, and the booking at the end. The player declines every rebirth and lets the Goddess choose.
/// </summary>
public static class Climb
{
    // Between two fights the tower runs at normal speed: the reward's clip, the pause after a win, then the slide to
    // the next floor, which alone is quicker at a higher battle speed. The automatic blessing counts down in between.
    const double RewardClip = 1.05;
    const double PauseAfterVictory = 0.5;
    const double Slide = 0.5;
    const double Blessing = 1.5;

    /// <summary>Percent that one point of blessing adds to a stat.</summary>
    const int PercentPerPoint = 10;

    public sealed record Result(int Floor, long Gold, int Keys, double Seconds, int? NewCard);

    public static Result Run(float speed)
    {
        GameConfig.Init();
        var seconds = 0.0;
        while (true)
        {
            var monsters = GameMenu_Main.GetMonsterDataList();
            var heroes = new FightSide(GameConfig.GetHeroTeamTotal(), CardCenter.GetTotalHP());
            var won = Fight.Play(heroes, new FightSide(StatBlock.Sum(monsters)), speed, out var fought, out _);
            seconds += fought;
            if (!won)
                break;
            GameConfig.monster += monsters.Count;
            Pay();
            seconds += RewardClip + PauseAfterVictory + Slide / speed;
            if (++GameConfig.bless_value >= GameConfig.bless_max)
            {
                Bless();
                seconds += Blessing;
            }
            GameConfig.floor++;
        }
        UserData.Instance.stats_challenge_count += 1;
        var (floor, gold, keys) = (GameConfig.floor, GameConfig.gold, GameConfig.key);
        TowerRun.Book();
        return new(floor, gold, keys, seconds, PickCard());
    }

    // The floor's pay, as the floor panel gives it: keys on every hundredth floor, gold on the others.
    static void Pay()
    {
        if (GameConfig.floor % 100 != 0)
            GameConfig.gold += GameConfig.tower_table?.GetReward() ?? 0;
        else
            GameConfig.key += GameConfig.IsSecondTower ? 5 : 1;
    }

    static void Bless()
    {
        for (var point = 0; point < GameConfig.bless_point; point++)
        {
            _ = Dice.Between(0, 3) switch
            {
                0 => GameConfig.bless_hp += PercentPerPoint,
                1 => GameConfig.bless_atk += PercentPerPoint,
                2 => GameConfig.bless_spd += PercentPerPoint,
                _ => GameConfig.bless_def += PercentPerPoint,
            };
        }
        GameConfig.bless_max += 2;
        GameConfig.bless_value = 0;
    }

    /// <summary>A first-tower run that ended at the secret floor or above opens the secret book.</summary>
    static int? PickCard()
    {
        if (GameConfig.IsSecondTower || GameConfig.floor < PopupTowerResult.SecretFloor)
            return null;
        var row = CardTable.GetPickIndex(GameConfig.floor);
        var player = UserData.Instance;
        if (row.Index == 0 || player.card_list.Contains(row.Index))
            return null;
        player.card_list.Add(row.Index);
        return row.Index;
    }
}
