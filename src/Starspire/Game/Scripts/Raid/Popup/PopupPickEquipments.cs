/*
 * Plays the opening of a chest and then shows one item. OpenPopup resets the stage, locks the
 * popup and starts IE_React, which lifts the chest, swaps it for the item and ends in OnFinish,
 * where the lock is lifted. The pictures and texts come from the caller through SetChest and
 * SetEquipments. The item is merely displayed: nothing here adds it to an inventory.
 */
namespace Starspire;

/// <summary>Opens a chest on an item that the player has already been given.</summary>
public sealed class PopupPickEquipments : PopupBase
{
    const float RiseHeight = 50;
    const float RiseSeconds = 1;
    const float RevealSeconds = 1.5f;
    const float EffectSeconds = 5;

    public required Button btn_close;
    public required EffectObject eff_1, eff_2, eff_3;
    public required Sprite icon_chest, icon_chest_light, icon_equipment;
    public required SceneObject go_chest, go_equipments;
    public required Label lb_grade, lb_kind;

    /// <summary>Takes the colour of the item's grade.</summary>
    public required Sprite spr_rays;

    public static string ChestPicture(int chest_num) => $"Images/Common/chest_{chest_num}";

    public override void OpenPopup()
    {
        base.OpenPopup();
        go_chest.SetActive(true);
        foreach (var later in new INode[] { go_equipments, eff_1, eff_2, eff_3, btn_close })
            later.SetActive(false);
        // Both flags stay set while the routine runs and are cleared together in OnFinish.
        isLock = VantorDefines.isEffect = true;
        Play();
    }

    public void Play() => Run(IE_React());

    public void SetChest(int chest_num)
    {
        foreach (var icon in new[] { icon_chest, icon_chest_light })
        {
            icon.Show(ChestPicture(chest_num));
            icon.UseNativeSize();
        }
    }

    public void SetEquipments(EquipData item)
    {
        lb_grade.Text = $"{item.grade_kind}";
        lb_grade.Color = spr_rays.Color = VantorDefines.GetEquipmentsGradeToClor(item.grade_kind);
        SetEquipKind(item);
    }

    /// <summary>
    /// A kind outside the enum has no text of its own, so the label keeps the key it had.
    /// </summary>
    public void SetEquipKind(EquipData item)
    {
        icon_equipment.Picture = Picture.Find($"Images/Equipments/{item.kind}/{item.image}");
        if (Enum.IsDefined(item.kind))
            lb_kind.Key = $"Lobby_Equipments_{item.kind}";
    }

    public void ClickClose() => Dismiss();

    protected override void OnCreate()
    {
        base.OnCreate();
        btn_close.OnTap(ClickClose);
    }

    IEnumerator IE_React()
    {
        // The previous opening left the chest at RiseHeight, so it is put back before it rises
        // again.
        go_chest.Y = 0;
        Tween.MoveY(go_chest, RiseHeight, RiseSeconds);
        eff_1.liveTime = eff_2.liveTime = EffectSeconds;
        eff_1.Burst();
        eff_2.Burst();
        VantorDefines.PlaySFX(VantorDefines.SFX_NAME.PickSecretCard);
        // The wait of 1.5 outlasts the rise of 1, so the chest hangs at the top for about 0.5
        // before the swap.
        yield return Wait.Seconds(RevealSeconds);

        go_chest.SetActive(false);
        go_equipments.SetActive(true);
        eff_1.StopEmit();
        eff_2.StopEmit();
        eff_3.Burst();
        OnFinish();
    }

    void OnFinish()
    {
        // Reported at the end of each opening, not just the first.
        Vantor_Platform.Instance?.SuccessAchievements(Vantor_Platform.ACHIEVEMENT_KIND.achievement_the_first_equipment);
        btn_close.SetActive(true);
        isLock = VantorDefines.isEffect = false;
    }
}
