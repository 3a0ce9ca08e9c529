/*
 * Builds the lists of promoted apps that a screen can show, and reports installs of partners'
 * apps. A title data event fills the game's own list and, if the record allows partners, sends a
 * request whose answer fills the partner list. Both lists share one icon store, and an entry is
 * offered only once its icon has arrived. GetActiveList records which list was asked for last, and
 * an install result is passed on only while that is the partner list.
 */
using System.Text;

namespace Starspire;

/// <summary>The apps that the game promotes: its own list from the title data, and its partners' from their server.</summary>
public sealed class Vantor_CPI : Behaviour
{
    public const string key = "CPI";

    const string Maker = "Quorvane";

    public enum KIND { CPI, TOC }

    public static Vantor_CPI? instance;

    public List<CPIAppData> app_data_list = [];
    public List<CPIAppData> cpi_data_list = [];
    public List<CPIAppData> toc_data_list = [];
    /// <summary>
    /// Keyed by package id. An icon already here is not fetched again when new title data arrives.
    /// </summary>
    public readonly Dictionary<string, Picture> icon_texture_dic = [];
    public KIND current_kind;
    public bool is_toc;
    public int reward;
    public string toc_url = Outside.Settings.PartnerListUrl;

    public static Vantor_CPI? Instance => instance;

    /// <summary>
    /// Looking at a list makes its kind current, so reading this can change current_kind. The
    /// partner list is looked at only when the game's own has nothing to show.
    /// </summary>
    public bool IsActive => PlayFabBase.Instance?.IsLogin == true && (GetActiveList(KIND.CPI).Count > 0 || GetActiveList(KIND.TOC).Count > 0);

    /// <summary>The entries that can be shown to this player now. The kind becomes the current one.</summary>
    public List<CPIAppData> GetActiveList(KIND kind)
    {
        current_kind = kind;
        app_data_list = kind == KIND.TOC ? toc_data_list : cpi_data_list;
        var language = $"{GlobalOption.instance?.selectLanguage}";
        return app_data_list.FindAll(app =>
            app.isActive && (app.locale.Contains(CPIAppData.EveryLanguage) || app.locale.Contains(language)) && icon_texture_dic.ContainsKey(app.package_id));
    }

    /// <summary>
    /// Partners come first while they have at least one entry to show. Falling back asks for the
    /// CPI kind last, so current_kind matches the list returned.
    /// </summary>
    public List<CPIAppData> GetActiveList() => is_toc && GetActiveList(KIND.TOC) is [_, ..] partners ? partners : GetActiveList(KIND.CPI);

    public void ResponseTitleData()
    {
        // Without a readable record the earlier lists, reward and partner flag all stay as they
        // were.
        if (PlayFabJson.TryRead<CPIAppList>(PlayFabCenter.titleDataList?.GetValueOrDefault(key)) is not { } record)
            return;
        cpi_data_list = [.. record.list.OfType<CPIAppData>()];
        cpi_data_list.ForEach(DownloadIcon);
        (reward, is_toc) = (record.reward, record.alliance);
        // The reward and the flag must be set by now, because SerializeTOC reads both when the
        // answer comes.
        if (is_toc)
            GetTOC();
        else
            toc_data_list.Clear();
    }

    public void CheckPackageResult(string package_id, bool installed)
    {
        if (installed && current_kind == KIND.TOC)
            CheckTOC(package_id);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        EventManager.AddListener<string, bool>(VantorAOS_Utility.EVENT.CHECK_PACKAGE_RESULT, CheckPackageResult);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetTitleData, ResponseTitleData);
    }

    // A promotion is never worth a notice, so a failure goes unheard.
    static void Download(string url, Action<byte[]>? done = null) => Mailbox.Await(Outside.Web.Get(url), body => done?.Invoke(body), _ => { });

    /// <summary>
    /// EscapeDataString throws on null, so a missing id is sent as an empty value.
    /// </summary>
    static string Escaped(string? value) => Uri.EscapeDataString(value ?? "");

    /// <summary>
    /// "Type=" follows toc_url directly, so the setting must already end where a query parameter
    /// can begin.
    /// </summary>
    string Query(string type) =>
        $"{toc_url}Type={type}&ID={Maker}&MyPackage={Escaped(Vantor_Common.Instance?.bundleIdentifier)}&User={Escaped(PlayFabBase.Instance?.PlayFabId)}";

    void DownloadIcon(CPIAppData app)
    {
        if (icon_texture_dic.ContainsKey(app.package_id))
            return;
        Download(app.icon_url, body =>
        {
            // Two requests for one package can be under way together; TryAdd keeps the first icon
            // and lets the second pass without throwing. A body that does not decode leaves the
            // entry unlisted.
            if (Picture.Decode(app.package_id, body) is { } icon)
                icon_texture_dic.TryAdd(app.package_id, icon);
        });
    }

    /// <summary>
    /// GetString keeps a leading byte order mark, which is trimmed before the text is parsed.
    /// </summary>
    void GetTOC() => Download(Query("GetList_V2"), body => SerializeTOC(Encoding.UTF8.GetString(body).TrimStart('\uFEFF')));

    void SerializeTOC(string text)
    {
        // The alliance may have ended while the answer was on its way.
        if (text == "" || !is_toc)
            return;
        // Replaces the whole list, and an unreadable answer empties it. Each entry takes the
        // record's reward, and is shown only when the selected language is Korean.
        toc_data_list =
        [
            .. from partner in PlayFabJson.TryRead<TOCList>(text)?.list ?? []
               where !string.IsNullOrEmpty(partner?.Package)
               select new CPIAppData { app_name = partner.AppName, icon_url = partner.Icon, package_id = partner.Package!, locale = ["Korean"], reward = reward },
        ];
        toc_data_list.ForEach(DownloadIcon);
    }

    void CheckTOC(string package_id)
    {
        if (toc_data_list.Exists(app => app.package_id == package_id))
            SetPointTOC(package_id);
    }

    void SetPointTOC(string package_id) => Download($"{Query("SetPoint")}&Package={Escaped(package_id)}");
}
