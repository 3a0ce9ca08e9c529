/*
 * Describes a mission by enum names and numbers; the getters parse the names on demand, so the row
 * itself stays plain text and integers.
 */
namespace Starspire;

public sealed class MissionTable : TableRow<MissionTable>
{
    public enum KIND { Floor, Summon, RaidKill, RaidEnter, Card, TowerKill }

    public enum Case1Kind { SAME, UPSAME }

    public enum Case2Kind { One, Count }

    public int Level;
    public string LocalizationKey = "";
    [NameOf(typeof(KIND))]
    public string Kind = "";
    [NameOf(typeof(Case1Kind))]
    public string Case1 = "";
    [NameOf(typeof(Case2Kind))]
    public string Case2 = "";

    /// <summary>The lowest and the highest target.</summary>
    public int Value1, Value2;
    [NameOf(typeof(Reward.KIND))]
    public string Reward_Kind = "";
    public int Reward_Count;

    /// <summary>
    /// Matches Index, not Level, and gives null when no row has it.
    /// </summary>
    public static MissionTable? Find(int index) => CSVData.MissionList.Find(row => row.Index == index);

    /// <summary>
    /// The match is case-sensitive: "Floor" parses, while "floor" or an empty cell throws
    /// ArgumentException.
    /// </summary>
    public KIND GetKind() => Enum.Parse<KIND>(Kind);

    public Case1Kind GetCase1Kind() => Enum.Parse<Case1Kind>(Case1);

    public Case2Kind GetCase2Kind() => Enum.Parse<Case2Kind>(Case2);

    public Reward.KIND GetRewardKind() => Enum.Parse<Reward.KIND>(Reward_Kind);
}
