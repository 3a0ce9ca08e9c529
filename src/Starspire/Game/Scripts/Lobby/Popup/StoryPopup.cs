/*
 * Shows a queue of story pages, one per tap. OpenPopup locks the popup, fills senario_list from
 * Pages and shows the first page; each NextSenario then removes the page it displays. The call
 * that finds the queue empty unlocks and closes the popup.
 */
namespace Starspire;

/// <summary>A story told page by page. It can't be closed before its last page.</summary>
/// <typeparam name="TLine">The story's lines; each name is a localization key.</typeparam>
public abstract class StoryPopup<TLine> : PopupBase where TLine : struct, Enum
{
    public required Button btn_next;
    public required Label lb_text;
    public required Label lb_speaker;
    public required Sprite img_left, img_right;

    public readonly List<Senario> senario_list = [];

    protected abstract IEnumerable<Senario> Pages { get; }

    public override void OpenPopup()
    {
        base.OpenPopup();
        isLock = true;
        SetSenario();
        NextSenario();
    }

    /// <summary>
    /// Appends rather than replaces, which relies on EndSenario having left the list empty.
    /// </summary>
    public void SetSenario() => senario_list.AddRange(Pages);

    public void GoNext()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Button);
        NextSenario();
    }

    public void NextSenario()
    {
        // The pattern both tests for a page and binds the first one, so the tap after the last
        // page ends the story.
        if (senario_list is not [var page, ..])
        {
            EndSenario();
            return;
        }
        senario_list.RemoveAt(0);
        var portrait = page.is_left ? img_left : img_right;
        portrait.Show($"Images/Senario/{page.image}");
        img_left.UseNativeSize();
        img_left.SetActive(page.is_left);
        img_right.SetActive(!page.is_left);
        // A page with any image but the goddess's is spoken under the player's own display name.
        lb_speaker.Text = page.image == Senario.Goddess ? Localization.Get("Story_Goddess") : UserData.Instance.display_name;
        lb_text.Text = string.Join('\n', page.index_list.Select(line => Localization.Get($"{Enum.GetValues<TLine>()[line]}")));
    }

    public void EndSenario()
    {
        senario_list.Clear();
        isLock = false;
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_next.OnTap(GoNext);
    }
}
