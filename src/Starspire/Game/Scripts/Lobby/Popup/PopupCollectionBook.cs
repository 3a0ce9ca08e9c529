/*
 * Shows a book of three pages, of which SetPage keeps exactly one visible. Opening it starts at
 * the main page and also records the collection's current size for the new-item alert. The page
 * buttons share ClickPage, which turns the tapped button into a page.
 */
namespace Starspire;

/// <summary>The catalogue of every hero and every item that the game holds, found or not.</summary>
public sealed class PopupCollectionBook : PopupBase
{
    public enum PAGE { MAIN, HEROES, EQUIPMENTS }

    public required Button btn_close, btn_main_page_1, btn_main_page_2, btn_heroes, btn_equipments;
    public required SceneObject page_main, page_heroes, page_equipments;

    public override void OpenPopup()
    {
        // The book's own rustle, in place of the usual opening sound.
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Paper);
        SetPage(PAGE.MAIN);
        // Stored before the broadcast, so a listener that compares against the saved size already
        // finds the new one.
        Preferences.SetInt(NewAlert.CollectionKey, NewAlert.CollectionSize);
        EventManager.Broadcast(NewAlert.EVENT.UPDATE);
    }

    public void SetPage(PAGE page)
    {
        page_main.SetActive(page == PAGE.MAIN);
        page_heroes.SetActive(page == PAGE.HEROES);
        page_equipments.SetActive(page == PAGE.EQUIPMENTS);
    }

    public void ClickPage(SceneObject button)
    {
        PAGE? page = button == btn_heroes.Object ? PAGE.HEROES
            : button == btn_equipments.Object ? PAGE.EQUIPMENTS
            : button == btn_main_page_1.Object || button == btn_main_page_2.Object ? PAGE.MAIN
            : null;
        // A button that matches none of the four gives null, and the page stays as it is, without
        // a sound.
        if (page is not { } chosen)
            return;
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Paper);
        SetPage(chosen);
    }

    public void ClickClose()
    {
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.Paper);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        foreach (var button in new[] { btn_main_page_1, btn_main_page_2, btn_heroes, btn_equipments })
            button.Clicked = ClickPage;
    }
}
