/*
 * Lists promoted apps and pays gems once for each one found installed. PopupCPI picks the list by
 * the name in custom and takes one pooled CPIItem per app. A tap on a row only broadcasts a
 * question about the package; the answer reaches CheckPackageResult, which opens the store, pays
 * or starts the app. The ids in the user's cpi_list record what has been paid.
 */
namespace Starspire;

/// <summary>The promoted apps of one list, those that still pay first.</summary>
public sealed class PopupCPI : PopupBase
{
    public required Button btn_close;
    public required ScrollView sv;
    public required Grid table;
    public required PoolManager pool;
    public required SceneObject go_empty;

    /// <summary>The name of the list's kind.</summary>
    public string custom = "";

    /// <summary>
    /// Has to be called before OpenPopup, which reads the name to choose the list.
    /// </summary>
    public override void SetCustom(string custom) => this.custom = custom;

    public override void OpenPopup()
    {
        base.OpenPopup();
        // Rows from the last opening go back first, or they would stay in the table beside the new
        // ones.
        pool.DeActiveAll();
        // An unknown name, or no Vantor_CPI instance, gives an empty list, and go_empty is shown.
        var apps = custom switch
        {
            nameof(Vantor_CPI.KIND.CPI) => Vantor_CPI.Instance?.GetActiveList(Vantor_CPI.KIND.CPI),
            nameof(Vantor_CPI.KIND.TOC) => Vantor_CPI.Instance?.GetActiveList(Vantor_CPI.KIND.TOC),
            _ => null,
        } ?? [];
        // False sorts before true, so unpaid apps lead, and each group keeps its order. With a
        // paid app at 0 and an unpaid one at 1, the rows are cpi_0_1, then cpi_1_0.
        foreach (var (index, app) in apps.Index().OrderBy(entry => CPIItem.IsPaid(entry.Item)))
            pool.Take<CPIItem>().Named($"cpi_{(CPIItem.IsPaid(app) ? 1 : 0)}_{index}").SetItem(app);
        go_empty.SetActive(apps.Count == 0);
        table.Arrange();
        sv.ResetPosition();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(Dismiss);
    }
}

/// <summary>A promoted app. Its button leads to the store, then pays once, and from then on starts the app.</summary>
public sealed class CPIItem : Behaviour
{
    public required Sprite tex_icon;
    public required Label lb_name;
    public required Label lb_reward;
    public required Button btn_get;
    public required Button btn_play;
    public CPIAppData? data;

    public static bool IsPaid(CPIAppData app) => UserData.Instance.cpi_list.Contains(app.package_id);

    public void SetItem(CPIAppData data)
    {
        this.data = data;
        tex_icon.Picture = Vantor_CPI.Instance?.icon_texture_dic.GetValueOrDefault(data.package_id);
        lb_name.Text = data.app_name;
        btn_play.SetActive(IsPaid(data));
        btn_get.SetActive(!IsPaid(data));
        lb_reward.Text = Defines.ReplacePrice(IsPaid(data) ? 0 : data.reward);
    }

    protected override void OnStart()
    {
        // Reads data at the tap, not at the wiring, so a row reused for another app asks about the
        // app it shows now.
        btn_get.Clicked = btn_play.Clicked = _ => EventManager.Broadcast(VantorAOS_Utility.EVENT.CHECK_PACKAGE, data!.package_id);
        EventManager.AddListener<string, bool>(VantorAOS_Utility.EVENT.CHECK_PACKAGE_RESULT, CheckPackageResult);
    }

    static void Pay(CPIAppData app)
    {
        var user = UserData.Instance;
        // The id is added before the save, so the gems and the mark that they were paid are stored
        // together.
        user.cpi_list.Add(app.package_id);
        var reward = user.Earn(Reward.KIND.GEM, app.reward);
        user.Save("CPI Reward");
        EventManager.Broadcast(LobbyManager.EVENT.REWARD, reward);
    }

    void CheckPackageResult(string package_id, bool installed)
    {
        // A row that is back in the pool still listens, and may remember the same app.
        if (!IsRunning || data?.package_id != package_id)
            return;
        if (!installed)
            Outside.Device.OpenUrl(Vantor_Common.MarketLink(package_id));
        else if (IsPaid(data))
            EventManager.Broadcast(VantorAOS_Utility.EVENT.START_APPLICATION, package_id);
        else
            Pay(data);
        // Redraws the row, as a payment has just turned the get button into the play button and
        // the reward into 0.
        SetItem(data);
    }
}
