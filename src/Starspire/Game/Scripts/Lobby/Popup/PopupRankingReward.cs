namespace Starspire;

/// <summary>Every tier: its emblem, the points and the rank it asks, and the runes that it pays at a season's end.</summary>
public sealed class PopupRankingReward : PopupBase
{
    public required Button btn_close;
    public required List<RankingRewardInfo> listInfo;

    /// <summary>"-" for a tier open to any rank, the row's number where the rank is exactly that, else "~rank".</summary>
    public static string RankText(int rank, int number) => rank == PVPTable.AnyRank ? "-" : rank == number ? $"{rank}" : $"~{rank}";

    public override void OpenPopup()
    {
        base.OpenPopup();
        foreach (var (number, (row, info)) in CSVData.PVPList.Zip(listInfo).Index())
            info.SetInfo(PVPSeason.Picture(row), $"{row.MinPoint}", RankText(row.Rank, number + 1), $"{row.Reward}", UserData.Instance.pvp_grade == row.Level);
    }

    public void ClickClose()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
    }
}
