using System.Reflection;
using System.Text.Json.Serialization;

namespace Starspire;

/// <summary>
/// Everything about a player that is saved. The names and the order of the fields are the save format,
/// which other players' games read too.
/// </summary>
public abstract class PlayerRecord
{
    public const int EmptySlot = -1;
    public const int TowerSlots = 4;
    public const int RaidSlots = 10;
    public const int PVPSlots = 4;
    public const int EquipSlots = 7;
    public const int JewelSlots = 2;
    public const int CardsForSecondTower = 100;

    public string display_name = "";
    public string locale = "";
    public string device = "";

    /// <summary>Goes up with every save, so the higher of two copies is the newer.</summary>
    public int save_version;
    public string join_date = "";
    public string last_save = "";

    /// <summary>A digest of the identity of the device that saved last.</summary>
    public string account = "";
    public int ver;
    public int gem;
    public int key;
    public int stone;
    public int pvp_ticket;
    public int pvp_grade;
    public int pvp_rune;
    public int pvp_point;
    public int pvp_win;
    public int pvp_lose;

    /// <summary>The season that the duel figures belong to; -1 before the first.</summary>
    public int pvp_version = -1;
    public long gold;
    public int best_floor;
    public int best_boss;

    /// <summary>The fastest battle speed unlocked.</summary>
    public float game_speed = 2;
    public int unique_no;
    public int unit_bag = 10;
    public int equipment_bag = 10;
    public int stats_monster_count;
    public int stats_challenge_count;
    public long stats_totalgold;
    public int raid_index = 1;
    public long raid_hp;
    public float raid_remain_time;

    /// <summary>The next day of the daily bonus to claim.</summary>
    public int daily_get_day = 1;

    /// <summary><see cref="total_time"/> at the last claim.</summary>
    public double daily_get_time;
    public int video_count;
    public float mssion_remain_time;
    public double server_time;
    public double quit_time;
    public double play_time;

    /// <summary>Seconds played, plus the time spent away.</summary>
    public double total_time;
    public double package_time;
    public float pvp_charge_time;
    public float video_time;
    public float interstitial_time;

    /// <summary>The second tower is open.</summary>
    public bool is_card_100;

    /// <summary>The free summon has been used.</summary>
    public bool is_free_summon;
    public bool is_ban;
    public bool is_banner = true;
    public bool is_interstitial = true;
    public bool is_review;
    public bool is_privacy;
    public bool is_notification = true;
    public bool is_high_quaility = true;
    public bool is_vibration = true;
    public bool is_googledown;
    public List<string> use_coupon = [];
    public List<string> cpi_list = [];
    public List<string> purchase_list = [];
    public List<int> team_tower = [];
    public List<int> team_raid = [];
    public List<int> team_pvp = [];
    public List<int> equip_list = [];
    public List<int> jewel_list = [];
    public List<int> card_list = [];
    public List<Unit> unit_inventory = [];
    public List<Equip> equip_inventory = [];
    public List<Jewel> jewel_inventory = [];
    public List<Mission> mission_list = [];

    /// <summary>The number of the backend's last kept answer that this save holds: a coupon's items, a name.</summary>
    public long receipt;

    protected static FieldInfo[] Fields => typeof(PlayerRecord).GetFields(BindingFlags.Public | BindingFlags.Instance);
}
