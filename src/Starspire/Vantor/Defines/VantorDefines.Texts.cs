/*
 * Turns text keys into localized text and fills labels with it. A CSV member becomes a table key
 * through its own name, so both kinds of lookup end in Localization.Get with a string. The
 * LocalizeLabel overloads first check that the key exists, and differ in what they do when it
 * doesn't: a string is shown as plain text, while a CSV key leaves the label alone.
 */
namespace Starspire;

public static partial class VantorDefines
{
    /// <summary>The texts that the rules ask for. Each name is a key of the localization tables.</summary>
    public enum CSV
    {
        /// <summary>
        /// The member's name is itself the key, so renaming one here breaks its lookup unless the
        /// tables are renamed too. That holds for odd spellings as well: Base_CloudStoage is looked
        /// up exactly as written. The order carries no meaning for the lookup, which goes by name
        /// and not by number.
        /// </summary>
        Base_MoreGames, Base_OK, Base_Yes, Base_Cancel, Base_No, Base_Quit, Base_SaveQuit, Base_Notice, Base_Music, Base_SFX,
        Base_Vibration, Base_Quality, Base_Notification, Base_Statistics, Base_Help, Base_Review, Base_Contact, Base_Language,
        Base_Option, Base_Close, Base_Share, Base_Official, Base_Coupon, Base_FreeShop, Base_CloudStoage, Base_Save, Base_Load,
        Base_Save_Confirm, Base_Load_Confirm, Base_Save_Complete, Base_Detail, Base_Restore, Base_Purchase_Already,
        Base_Internet_Check, Base_GameCenter_LoginGuide, Base_Server_Wait, Base_Account_Already, Base_Permission_Allow,
        Title_GameName, Lobby_Notification_Coupon, Lobby_TitleNews_Update, Lobby_Player_Ban, Lobby_ShareText,
        Lobby_Clipboard_Copy, Lobby_ShopGem_Tip_Android, Lobby_ShopGem_Tip_iOS, Lobby_ChangeName_Fail, Lobby_ChangeName_Detail,
        Lobby_Coupon_NotFind1, Lobby_Coupon_NotFind2, Lobby_Translate_Donate, Lobby_Translate_Mail1, Lobby_Translate_Mail2,
        Lobby_Translate_Mail3, Lobby_Translate_Mail4, Lobby_Reward, Lobby_Profile_PlayTime, Lobby_Profile_BestFloor,
        Lobby_Profile_CollectCards, Lobby_Profile_BestBoss, Lobby_WantGem, Lobby_WantGold, Lobby_WantRune, Lobby_WantStone,
        Lobby_RateUs_WantStar, Lobby_RateUs_FeedBack, Lobby_Key_Help, Lobby_SelectHero_Help, Lobby_Class_Warrior,
        Lobby_Class_Wizard, Lobby_Class_Rogue, Lobby_Class_Knight, Lobby_WantLogin, Lobby_Teamformation_Slot, Lobby_Sort_LAST,
        Lobby_Sort_LEVEL, Lobby_Sort_STAR, Lobby_Sort_HP, Lobby_Sort_ATK, Lobby_Sort_SPD, Lobby_Sort_DEF, Lobby_Sort_GRADE,
        Lobby_Sort_ShowAll, Lobby_Teamformation_AskRemove, Lobby_Teamformation_AskJoin, Lobby_RemainTime, Lobby_Main_Hero,
        Lobby_BattleSpeed, Lobby_RemainTime_Day, Lobby_Package_Over, Lobby_Reward_Congratulations, Lobby_Raid_WantKey, Lobby_Equipments_Helmet,
        Lobby_Equipments_Armor, Lobby_Equipments_Weapon, Lobby_Equipments_Shield, Lobby_Equipments_Boots, Lobby_Equipments_Ring,
        Lobby_Equipments_Necklace, Lobby_UpgradeBag_Success, Lobby_Card_ClosePortal_Click_Fail,
        Lobby_Card_ClosePortal_Click_Success, Lobby_Tower_WantHero, Lobby_Summon_WantBag, Lobby_Summon_AskSummon,
        Lobby_Return_Ask, Lobby_Return_Ask_Tip, Lobby_Tower_SelectFirst, Lobby_Evolution_WantLevelMax, Lobby_Evolution_Max,
        Lobby_Return_LastOne, Lobby_Hero, Lobby_Main_Equipments, Lobby_Raid_Reset, Lobby_Raid_WantHero,
        Lobby_Equipments_Destroy_Ask, Lobby_Equipments_Extract_Ask, Lobby_Notification_Mission, Lobby_Raid_LowKey,
        Lobby_Tower_Auto_Ask, Lobby_Video_Fail, Lobby_Video_Limit, Lobby_WaitUpdate, Lobby_UpgradeBag_Full, Lobby_Card_Shield,
        Lobby_Tower1, Lobby_Tower2, Lobby_PVP_ChargeTime, Lobby_PVP_ReLogin, Lobby_PVP_RewardFirst, Lobby_PVP_GemCharge,
        Lobby_PVP_AskCharge, Lobby_PVP_SeasonAhead, Lobby_Evolution_WantHero, Lobby_PVP_Status_Closed, Lobby_PVP_FindFail, Lobby_SellHero_ReturnAll,
        Lobby_SellHero_AskReturnAll, Lobby_SellHero_ReturnNothing, Lobby_SellHero_ReturnFail, Lobby_SellEquipments_ExtractAll,
        Lobby_SellEquipments_AskExtractAll, Lobby_SellEquipments_ExtractNothing, Lobby_SellEquipments_ExtractFail, Lobby_ReTry,
        Lobby_GearBag_Full, Lobby_ChangeName_Taken,
    }

    /// <summary>
    /// The lookups by CSV go through here, so a member and its table key must agree letter for
    /// letter: CSV.Base_OK asks for "Base_OK".
    /// </summary>
    public static string CSVFormat(CSV key) => key.ToString();

    public static string GetLocalization(CSV key) => Localization.Get(CSVFormat(key));

    /// <summary>
    /// Takes a key that need not be a CSV member, so the compiler can't catch a misspelt one.
    /// </summary>
    public static string GetLocalization(string key) => Localization.Get(key);

    /// <summary>Binds the label to the key. A text that is no key is shown as it stands.</summary>
    public static void LocalizeLabel(Label? label, string key)
    {
        // A key that exists is handed to the label as a key, not as finished text. With a null
        // label neither assignment happens.
        if (Localization.Exists(key))
            label?.Key = key;
        else
            label?.Text = key;
    }

    public static void LocalizeLabel(Label? label, CSV key)
    {
        // Only a key present in the tables is assigned; otherwise the label keeps what it had, so
        // a raw name such as Base_OK isn't put on it by this overload.
        if (Localization.Exists(CSVFormat(key)))
            label?.Key = CSVFormat(key);
    }
}
