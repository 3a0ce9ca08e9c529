/*
 * Books the card first and shows it afterwards: OpenPopup hides the parts, raises the lock, has
 * SetCard store and save the draw, and only then starts the IE_React coroutine. IE_React lifts the
 * card, waits and plays the flip clip. The clip's "FinishAnim" string comes back through
 * OnClipString to OnFinish, which shows the close button and drops the lock. During the automatic
 * climb the coroutine also closes the popup.
 */
namespace Starspire;

/// <summary>Draws the secret card that the floor has earned, keeps it when it is new, and turns it over with light.</summary>
public sealed class PopupPickSecretCard : PopupBase
{
    const float RiseHeight = 50;
    const float RiseSeconds = 1;
    const float StepSeconds = 1.5f;

    /// <summary>
    /// The steps add up: a player with 10 cards meets the first two at once, so SetCard reports
    /// both.
    /// </summary>
    static readonly (int Cards, Vantor_Platform.ACHIEVEMENT_KIND Kind)[] collections =
    [
        (1, Vantor_Platform.ACHIEVEMENT_KIND.achievement_collect_secret_card_1),
        (10, Vantor_Platform.ACHIEVEMENT_KIND.achievement_collect_secret_card_2),
        (PlayerRecord.CardsForSecondTower, Vantor_Platform.ACHIEVEMENT_KIND.achievement_secret_cards_collect_complete),
    ];

    public required Button btn_close;
    public required EffectObject eff_1, eff_2, eff_3;
    public required SecretCardUI card_ui;
    public required ClipPlayer card_anim;

    /// <summary>The two sides of the card, which the flip turns over.</summary>
    public required SceneObject go_back, go_face;

    public override void OpenPopup()
    {
        base.OpenPopup();
        card_ui.SetActive(false);
        foreach (var effect in new[] { eff_1, eff_2, eff_3 })
            effect.SetActive(false);
        btn_close.SetActive(false);
        // One flag is this popup's, the other is shared by the whole game; both stay up until
        // OnFinish clears them.
        isLock = VantorDefines.isEffect = true;
        SetCard();
        Play();
    }

    public void SetCard()
    {
        var row = CardTable.GetPickIndex(GameConfig.floor);
        card_ui.SetCard(new CardData { index = row.Index, image = row.Image, kind = row.GetGradeKind() });
        var player = UserData.Instance;
        // Worked out before the card is added below, or it would always come out false. A row of
        // index 0 never counts as new and is not stored.
        var is_new = row.Index != 0 && !player.card_list.Contains(row.Index);
        card_ui.SetNewUI(is_new);
        // A card already owned is not kept a second time: the button says so rather than promise it.
        btn_close.Caption?.Key = is_new ? "Tower_Card_Take" : "Tower_Card_Owned";
        MissionData.ReportMission(MissionTable.KIND.Card, 1, true);
        if (is_new)
        {
            player.card_list.Add(row.Index);
            player.Save("GetSecretCard");
        }
        // Counted after the card is added, so that the tenth card reaches the step of 10 in this
        // very call.
        foreach (var (cards, kind) in collections)
        {
            if (player.card_list.Count >= cards)
                Vantor_Platform.Instance?.SuccessAchievements(kind);
        }
    }

    public void Play() => Run(IE_React());

    public IEnumerator IE_React()
    {
        var card = card_ui.Object;
        // Height and both sides are set back, since an earlier showing leaves the card raised. The
        // face starts with no width, so only the back is seen.
        card.Y = 0;
        (go_back.Scale, go_face.Scale) = (Vector3.One, new Vector3(0, 1, 1));
        card.SetActive(true);
        Tween.MoveY(card, RiseHeight, RiseSeconds).Eased(Ease.OutCubic);
        eff_1.Burst();
        eff_2.Burst();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PickSecretCard);
        // The rise takes 1 second and this wait 1.5, so the card rests for half a second before it
        // flips.
        yield return Wait.Seconds(StepSeconds);

        card_anim.Stop();
        card_anim.Play();
        eff_1.StopEmit();
        eff_2.StopEmit();
        eff_3.Burst();
        if (!LobbyConfig.is_auto_enter)
            yield break;
        yield return Wait.Seconds(StepSeconds);
        ClickClose();
    }

    public void OnFinish()
    {
        btn_close.SetActive(true);
        isLock = VantorDefines.isEffect = false;
    }

    void OnClipString(string text)
    {
        if (text == "FinishAnim")
            OnFinish();
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
        card_anim.Object.GetOrAttach<AnimationEventListener>().CallString = OnClipString;
    }
}
