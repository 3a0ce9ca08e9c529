/*
 * Loads the shipped tables and texts once per test and checks them against each other, against the
 * rules' lookups and against the source code. Most tests collect names or rows, filter for those
 * that break a rule and expect nothing to remain. InTheCode supplies the names of pictures and
 * texts that appear only as literals in the source, and Numbers gives the index ranges that tables
 * must cover without gaps.
 */
using System.Text.RegularExpressions;
using static Starspire.CSVData;

namespace Starspire.Tests;

/// <summary>The shipped tables, texts and pictures agree with each other and with the code.</summary>
public sealed class ContentTests : GameTest
{
    public ContentTests()
    {
        LoadDataAll();
        GlobalOption.LoadCSV();
    }

    static IEnumerable<TowerTable> Bands => TowerList.Concat(Tower2List);

    [Fact]
    public void EveryPictureExists()
    {
        // Names come from the tables and from quoted literals in the source. Monster numbers are
        // padded to three digits, so 7 asks for m_007. A band needs a picture for each number
        // between its first and last index, since any of them may be drawn.
        string[] pictures =
        [
            .. HeroList.Select(row => $"Hero/{row.Image}"),
            .. Bands.SelectMany(row => Numbers(row.Index_Min, row.Index_Max)).Select(number => $"Monster/m_{number:D3}"),
            .. RaidList.Select(row => $"Boss/{row.Image}"),
            .. CardList.Select(row => $"Cards/{row.Image}"),
            .. EquipmentsList.Select(row => $"Equipments/{row.Kind}/{row.Image}"),
            .. PVPList.Select(row => $"PVP/{row.Image}"),
            .. ShopCashList.Select(row => $"Common/{row.Icon}"),
            .. ShopGoldList.Concat<ShopExchangeTable>(ShopStoneList).Select(row => $"Common/{row.Icon}"),
            .. InTheCode("\"Images/(\\w+/[\\w/ -]*\\w)\""),
        ];
        // A picture counts as present if either file type is found.
        Assert.DoesNotContain(pictures.Distinct(), name => Content.Locate($"Images/{name}", ".svg", ".png") == null);
    }

    [Fact]
    public void EveryKeyHasOneEnglishText()
    {
        // An area is the part of a key before its first underscore, such as Tower in
        // Tower_Card_Owned. Only quoted strings that begin with a known area are taken for keys,
        // which keeps other literals with underscores out.
        var areas = string.Join('|', Localization.Keys.Where(key => key.Contains('_')).Select(key => key.Split('_')[0]).Distinct());
        // A literal that ends in an underscore is not collected, since the pattern wants a letter
        // or digit last; such a string is no whole key.
        string[] keys =
        [
            .. Enum.GetNames<VantorDefines.CSV>(),
            .. Enum.GetNames<PopupIntro.SenarioIndex>(),
            .. Numbers(1, 6).Select(line => $"S_2_{line}"),
            .. SummonList.SelectMany(row => new[] { row.Key_Title, row.Key_Count }),
            .. MissionList.Select(row => row.LocalizationKey),
            .. ShopCashList.Select(row => row.ID),
            .. InTheCode($"\"((?:{areas})_\\w*[A-Za-z0-9])\""),
        ];
        // Joining the missing keys and comparing with an empty text makes a failure name them all
        // at once.
        Assert.Equal("", string.Join(' ', keys.Distinct().Where(key => Localization.Find(key, "English") == null)));

        // The files are read again row by row, because a lookup by key cannot show that the key
        // was defined twice.
        var defined = Content.List("CSV/Localization").SelectMany(CSVReader.Read).Select(row => row["KEY"]);
        Assert.DoesNotContain(defined.CountBy(key => key), key => key.Value > 1);
    }

    /// <summary>Every file has a column for every language, and no cell of it is empty.</summary>
    [Fact]
    public void EveryKeyIsWrittenInEveryLanguage()
    {
        // A missing cell and one of mere spaces count alike, and the result names both key and
        // language.
        var missing = from key in Localization.Keys
                      from language in Enum.GetNames<GlobalOption.Language>()
                      where string.IsNullOrWhiteSpace(Localization.Find(key, language))
                      select $"{key} in {language}";
        Assert.Equal("", string.Join(' ', missing));
    }

    /// <summary>
    /// Secret cards are kept under their own tab, not in the collection book: in a language where the book has a word of
    /// its own, the button of a card already owned must not send the player there to look for it.
    /// </summary>
    [Fact]
    public void AnOwnedSecretCardIsNotSaidToBeInTheCollectionBook()
    {
        // Upper and lower case are ignored, so the book's title is also found inside a sentence.
        // Both keys need a text in every language, or the search itself throws.
        var misled = from language in Enum.GetNames<GlobalOption.Language>()
                     let book = Localization.Find("Collection_Title", language)!
                     where Localization.Find("Tower_Card_Owned", language)!.Contains(book, StringComparison.OrdinalIgnoreCase)
                     select language;
        Assert.Empty(misled);
    }

    /// <summary>A translation keeps the placeholders and the markup of its English, in any order. An empty cell shows the English.</summary>
    [Fact]
    public void EachTranslationKeepsThePlaceholdersAndTheMarkupOfItsEnglish()
    {
        // Skip(1) passes over the first language of the enum, so whichever stands there is not
        // compared. A text that is null is left out as well.
        var faults = from key in Localization.Keys
                     let english = Fixtures(Localization.Find(key, "English") ?? "")
                     from language in Enum.GetNames<GlobalOption.Language>().Skip(1)
                     let text = Localization.Find(key, language)
                     where text != null && Fixtures(text) != english
                     select $"{key} in {language}";
        Assert.Equal("", string.Join(' ', faults));

        // Collects each {...} and each bracket tag, such as [FFCC00], [-] or [/s], then sorts
        // them. A translation may move them about but not drop, add or alter one: losing one of
        // two {0} is a fault.
        static string Fixtures(string text) =>
            string.Join(' ', Regex.Matches(text, @"\{[^{}]*\}|\[(?:[0-9A-Fa-f]{6}|-|/?s)\]").Select(match => match.Value).Order());
    }

    /// <summary>
    /// Each pair is a lower and an upper bound, and some bounds are rules rather than columns: at
    /// most 4 monsters, a challenge time under a day, an evolution chance from 1 to 99. The count
    /// must not exceed the band's least speed or level, because those are shared out in whole
    /// numbers: level 2 among 3 monsters would leave each with 0.
    /// </summary>
    [Fact]
    public void EveryRangeRunsUpward()
    {
        (long Min, long Max)[] ranges =
        [
            .. Bands.SelectMany(row => new (long, long)[]
            {
                (row.Floor_Min, row.Floor_Max), (row.Index_Min, row.Index_Max), (row.Count_Min, row.Count_Max), (row.Count_Max, 4),
                (row.Star_Min, row.Star_Max), (row.Star_Max, UnitCenter.star_max), (row.LV_Min, row.LV_Max), (row.Reward_Min, row.Reward_Max),
                (row.HP_Min, row.HP_Max), (row.ATK_Min, row.ATK_Max), (row.SPD_Min, row.SPD_Max), (row.DEF_Min, row.DEF_Max),
                (row.Count_Max, Math.Min(row.SPD_Min, row.LV_Min)),
            }),
            .. RaidList.SelectMany(row => new (long, long)[] { (row.Reward_Grade_Min, row.Reward_Grade_Max), (row.ChallengeTime, 86399) }),
            .. EquipmentsUpgradeList.Select(row => (row.ExtractionMin, row.ExtractionMax)),
            .. MissionList.Select(row => (row.Value1, row.Value2)),
            .. SummonList.Select(row => (row.Star_Min, row.Star_Max)),
            .. PackageList.Select(row => (row.StartTime, row.EndTime)),
            .. HeroStatList.Select(row => (row.Evolution_Chance, 99)),
        ];
        // The lower bound must be at least 1, so a zero on either side fails.
        Assert.DoesNotContain(ranges, range => range.Min < 1 || range.Min > range.Max);
    }

    [Fact]
    public void EveryRowThatTheRulesLookUpExists()
    {
        // Laying the bands end to end must give each floor once and in order, up to 1500 at least.
        // Bands 1 to 10 and 12 to 20 would fail for want of floor 11, and an overlap would fail by
        // repeating a floor.
        foreach (var tower in new[] { TowerList, Tower2List })
            Assert.Equal(Numbers(1, Math.Max(1500, tower[^1].Floor_Max)), tower.SelectMany(row => Numbers(row.Floor_Min, row.Floor_Max)));
        // Heroes 1 to 4 have to be one of each class, in the order of the enum.
        Assert.Equal(Enum.GetValues<UnitData.CLASS_KIND>(), Numbers(1, 4).Select(index => HeroTable.Find(index)!.GetClassKind()));
        foreach (var star in Numbers(1, UnitCenter.star_max))
        {
            // At a given star all heroes must share the level limit, the prices and the evolution
            // chance, so these may be read from any hero's row. A missing row throws here.
            var rows = HeroList.Select(hero => UnitCenter.FindStatRow(hero.Index, star)!);
            Assert.Single(rows.DistinctBy(row => (row.LV_MAX, row.LV_Price, row.Evolution_Price, row.Evolution_Chance, row.Return_Price)));
        }
        foreach (var slot in Enum.GetValues<EquipmentsTable.KIND>())
        {
            Assert.All(Enum.GetValues<EquipmentsTable.GRADE_KIND>(), grade =>
                Assert.True(EquipmentsTable.GetPickIndex(slot, grade) > 0 && EquipmentsUpgradeTable.Find(slot, grade) != null));
        }
        // These comparisons respect order, so the rows have to be sorted and complete as well as
        // present.
        Assert.Equal(Numbers(0, 20), EquipmentsLevelList.Select(row => row.Level));
        Assert.Equal(Numbers(1, 100), CardList.Select(row => row.Index));
        Assert.NotEqual(0, CardTable.GetPickIndex(500).Index);
        Assert.All(CardList, row => Assert.True(row.Chance > 0));
        Assert.Equal(Numbers(1, RaidList.Count), RaidList.Select(row => row.Index));
        Assert.Equal(Numbers(1, DailyBonusList.Count), DailyBonusList.Select(row => row.Index));
        Assert.Equal(Numbers(1, 3), SummonList.Select(row => row.Index));
        // Nothing is asserted about the mission itself; a level without one is expected to show as
        // an exception. The prices in the next check work the same way.
        Assert.All(Numbers(1, 5), level => MissionData.GetPickMission(level));
        Assert.All(Enum.GetValues<ShopETCTable.ID_KIND>(), id => ShopETCTable.PriceOf(id));
        // Follows each package to its shop id and on to the cash row; a break at either step
        // fails.
        Assert.All(Enum.GetValues<PackageTable.ID_KIND>(), id => Assert.NotNull(ShopCashTable.Find(PackageTable.Find(id)!.GetShopID())));
        Assert.NotNull(ChanceTable.Find(ChanceTable.KIND.Equipments));
    }

    [Fact]
    public void TheTablesHoldAWholeGame()
    {
        Assert.Equal(24, HeroList.Count);
        Assert.All(HeroList.CountBy(row => row.GetClassKind()), perClass => Assert.Equal(6, perClass.Value));
        // Each star must occur once for each class. Together with the next check, which counts
        // distinct pairs of class and star, this leaves exactly one row for each pair.
        Assert.Equal(
            Enum.GetValues<UnitData.CLASS_KIND>().SelectMany(_ => Numbers(1, UnitCenter.star_max)).Order(),
            HeroStatList.Select(row => row.Star).Order());
        Assert.Equal(4 * UnitCenter.star_max, HeroStatList.DistinctBy(row => (row.GetClassKind(), row.Star)).Count());

        Assert.Equal(100, CardList.Count);
        Assert.All(Enum.GetValues<CardTable.GRADE_KIND>(), grade => Assert.True(CardList.Count(row => row.GetGradeKind() == grade) >= 2));
        Assert.All(CardList, row => Assert.InRange(row.Floor_Min, 1, TowerList[^1].Floor_Max));

        Assert.Equal(70, EquipmentsList.Count);
        // Only pairs of kind and grade that occur are counted, but 70 rows at two apiece mean 35
        // pairs, the number the upgrade table must have too.
        Assert.All(EquipmentsList.CountBy(row => (row.GetKind(), row.GetGradeKind())), cell => Assert.Equal(2, cell.Value));
        Assert.Equal(35, EquipmentsUpgradeList.Count);
        // As many distinct pairs as rows means that no pair has two upgrade rows.
        Assert.Equal(35, EquipmentsUpgradeList.DistinctBy(row => (row.GetKind(), row.GetGradeKind())).Count());

        Assert.True(RaidList.Count >= 120);
        Assert.Equal(Enum.GetValues<MissionTable.KIND>().Order(), MissionList.Select(row => row.GetKind()).Distinct().Order());
        Assert.Equal(Numbers(1, 5), MissionList.Select(row => row.Level).Distinct().Order());
        Assert.Equal(28, DailyBonusList.Count);

        var offers = SummonList.Select(row => (row.GetCostKind(), row.Count));
        // The order matters too: one for gold, one for gems, then eleven for gems.
        Assert.Equal([(Reward.KIND.GOLD, 1), (Reward.KIND.GEM, 1), (Reward.KIND.GEM, 11)], offers);
        Assert.Equal(5, ShopCashList.Count(row => row.GetStore() == ShopCashTable.Store_KIND.Shop));
        Assert.Equal((5, 5), (ShopGoldList.Count, ShopStoneList.Count));
        Assert.Equal(Enum.GetValues<PackageTable.ID_KIND>(), PackageList.Select(row => row.GetID()));
        Assert.Equal(Enum.GetValues<ShopETCTable.ID_KIND>(), ShopETCList.Select(row => row.GetID()));
    }

    [Fact]
    public void EveryDuellistHasATierAndNoneLosesMoreThanItHas()
    {
        // Tiers stand in the order of the enum while their levels fall from 18 to 1.
        Assert.Equal(Enum.GetValues<PVPTable.GRADE_KIND>(), PVPList.Select(row => row.GetID()));
        Assert.Equal(Numbers(1, 18).Reverse(), PVPList.Select(row => row.Level));
        // The last row takes any rank and zero points, so every duellist finds a tier.
        Assert.Equal((PVPTable.AnyRank, 0), (PVPList[^1].Rank, PVPList[^1].MinPoint));
        // With the loss no larger than the tier's least points, a defeat cannot take a duellist
        // below zero.
        Assert.DoesNotContain(PVPList, row => row.LosePoint > row.MinPoint);
    }

    [Fact]
    public void TheJewelTablesAreReadableButNotLoaded()
    {
        // LoadDataAll has run in the constructor, yet both lists must be empty. The test then
        // fills them by hand, which MakeItem needs to find its row.
        Assert.Equal(0, JewelList.Count + JewelLevelList.Count);
        (JewelList, JewelLevelList) = (GetJewelList(), GetJewelLevelList());
        Assert.Equal("jewel_blue_1", JewelCenter.MakeItem(JewelTable.KIND.Blue, level: 5).image);
    }

    /// <summary>
    /// Both ends are included: 3 and 5 give 3, 4, 5. A last one below the first gives nothing, and
    /// anything lower throws.
    /// </summary>
    static IEnumerable<int> Numbers(int first, int last) => Enumerable.Range(first, last - first + 1);

    /// <summary>
    /// The pattern must have a capturing group, as only group 1 is returned. The source is read as
    /// plain text from a folder beside the content, so literals inside its comments are found as
    /// well.
    /// </summary>
    static IEnumerable<string> InTheCode(string pattern) =>
        from file in Directory.EnumerateFiles(Path.Combine(Content.Root, "../src/Starspire"), "*.cs", SearchOption.AllDirectories)
        from match in Regex.Matches(File.ReadAllText(file), pattern)
        select match.Groups[1].Value;
}
