/*
 * Shows one summon offer and turns a tap on its price into a confirmed request. SetItem fills the
 * cell from a table row and must run before a tap can count. A tap passes ClickGold or ClickGem to
 * CheckSummon, which asks the player, and ConfirmSummon hands the index to ActionSummon. The cell
 * takes no payment itself.
 */
namespace Starspire;

/// <summary>One summon offer: what it calls, and its price in gold or gems.</summary>
public sealed class SummonListItem : Behaviour
{
    public Action<int>? ActionSummon;
    public required Label lb_title_key, lb_count_key, lb_cost_gold, lb_cost_gem;
    public required SceneObject go_cost_gold, go_cost_gem;
    public required Button btn_cost_gold, btn_cost_gem;
    /// <summary>
    /// -1 until SetItem has run; both click handlers ignore taps while it stands.
    /// </summary>
    public int summon_index = -1;

    /// <summary>True while its question is open, so that a second tap asks nothing more.</summary>
    bool isAsking;

    public Reward.KIND cost_kind { get; private set; }

    public void SetItem(SummonTable table)
    {
        summon_index = table.Index;
        // Decides which price and button show. A kind other than gold or gems hides both pairs,
        // and neither click handler accepts it.
        cost_kind = table.GetCostKind();
        go_cost_gold.SetActive(cost_kind == Reward.KIND.GOLD);
        btn_cost_gold.SetActive(cost_kind == Reward.KIND.GOLD);
        go_cost_gem.SetActive(cost_kind == Reward.KIND.GEM);
        btn_cost_gem.SetActive(cost_kind == Reward.KIND.GEM);
        lb_cost_gold.ShowCost(table.Cost);
        lb_cost_gem.ShowCost(table.Cost);
        lb_title_key.Key = table.Key_Title;
        lb_count_key.Key = table.Key_Count;
    }

    public void ClickGold()
    {
        if (summon_index != -1 && cost_kind == Reward.KIND.GOLD)
            CheckSummon();
    }

    public void ClickGem()
    {
        if (summon_index != -1 && cost_kind == Reward.KIND.GEM)
            CheckSummon();
    }

    public void CheckSummon()
    {
        if (isAsking)
            return;
        // Set before the question opens; ConfirmSummon and the other callback both clear it, so
        // the offer can be asked about again after either.
        isAsking = true;
        VantorDefines.Ask(VantorDefines.CSV.Lobby_Summon_AskSummon, ConfirmSummon, () => isAsking = false);
    }

    public void ConfirmSummon()
    {
        isAsking = false;
        ActionSummon?.Invoke(summon_index);
    }

    protected override void OnStart()
    {
        btn_cost_gold.OnTap(ClickGold);
        btn_cost_gem.OnTap(ClickGem);
    }
}
